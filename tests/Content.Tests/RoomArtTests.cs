/*
 * Measures whether a player could see that a room surface or a piece of furniture has been
 * upgraded. ArtKit draws each of the three levels, and MeanDifference compares the pictures pair
 * by pair against a minimum. Surfaces are judged as they appear over the bare room, which takes
 * part as a fourth look; furniture is drawn alone and its levels are compared only with each
 * other. The tests own the bitmaps they compare and dispose them even when an assertion fails.
 */
using Content.Art;
using SkiaSharp;

namespace Content.Tests;

/// <summary>The house's rooms: the bought levels of every surface and piece look plainly unlike each other and unlike the bare room.</summary>
public class RoomArtTests
{
    private static readonly string[] Rooms = ["parlor", "garden", "bedroom", "kitchen", "bathroom"];

    /// <summary>
    /// Gives 14 cases: five rooms with three pieces each, less the garden's window, which is left
    /// out.
    /// </summary>
    public static TheoryData<string, string> Surfaces()
    {
        var d = new TheoryData<string, string>();
        foreach (var room in Rooms)
            foreach (var piece in new[] { "house_wall", "house_floor", "house_window" })
                if (!(room == "garden" && piece == "house_window")) d.Add(room, piece);
        return d;
    }

    // Sizes and places of the pieces in a 660 x 470 room, as the house package lays them out.
    private static (int W, int H, int X, int Y) Slot(string room, string piece) => (room, piece) switch
    {
        ("garden", "house_wall") => (660, 120, 0, 87),
        ("garden", "house_floor") => (660, 273, 0, 197),
        (_, "house_wall") => (660, 291, 0, 0),
        (_, "house_floor") => (660, 189, 0, 281),
        _ => (160, 150, 250, 30),
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Each_level_of_a_surface_differs_from_the_others_and_from_the_bare_room(string room, string piece)
    {
        var (w, h, x, y) = Slot(room, piece);
        var looks = new List<(string Name, SKBitmap Bitmap)>();
        // The bare room is drawn once at full size and is needed only until its slot has been cut
        // out.
        using (var bare = ArtKit.Draw("room_bg", 660, 470, new Dictionary<string, string> { ["room"] = room })!)
        {
            var crop = new SKBitmap(w, h);
            // Drawing the room shifted by -x and -y puts the slot's top left corner at 0,0, and
            // the small canvas cuts off the rest.
            using (var c = new SKCanvas(crop)) using (var img = SKImage.FromBitmap(bare)) c.DrawImage(img, -x, -y, SKSamplingOptions.Default);
            // Must be the first entry: the loop below copies looks[0] as the ground for every
            // level.
            looks.Add(("bare", crop));
        }
        for (var lv = 1; lv <= 3; lv++)
        {
            // Pieces are drawn over the bare room, as the game shows them.
            var over = looks[0].Bitmap.Copy();
            using var pieceBmp = ArtKit.Draw(piece, w, h, new Dictionary<string, string> { ["room"] = room, ["level"] = lv.ToString(System.Globalization.CultureInfo.InvariantCulture) })!;
            // Where the piece is transparent the room shows through, so a piece that paints little
            // stays close to the bare look and fails.
            using (var c = new SKCanvas(over)) using (var img = SKImage.FromBitmap(pieceBmp)) c.DrawImage(img, 0, 0, SKSamplingOptions.Default);
            looks.Add(("level " + lv, over));
        }
        try
        {
            // Four looks give six pairs; j stays below i, so no pair is measured twice and no look
            // is compared with itself.
            for (var i = 0; i < looks.Count; i++)
                for (var j = 0; j < i; j++)
                {
                    var d = MeanDifference(looks[i].Bitmap, looks[j].Bitmap);
                    // Here 12 is on the 0-255 scale, an average over the whole slot: a strong
                    // change on a small area can still fall short.
                    Assert.True(d >= 12, $"{room} {piece}: {looks[j].Name} and {looks[i].Name} differ by only {d:0.0} per channel");
                }
        }
        finally { foreach (var (_, b) in looks) b.Dispose(); }
    }

    /// <summary>
    /// Takes the names from the furniture table itself, so a new piece is tested as soon as it is
    /// listed there.
    /// </summary>
    public static TheoryData<string> Pieces => new(Furniture.All.Keys);

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_level_of_a_furniture_piece_looks_unlike_the_others(string name)
    {
        var bitmaps = Enumerable.Range(1, 3).Select(lv => ArtKit.Draw("furn_" + name, 128, 128, new Dictionary<string, string> { ["level"] = lv.ToString(System.Globalization.CultureInfo.InvariantCulture) })!).ToArray();
        try
        {
            for (var i = 0; i < 3; i++)
                for (var j = 0; j < i; j++)
                {
                    var d = MeanDifference(bitmaps[i], bitmaps[j]);
                    // The limit is 6, half that for surfaces. The array starts at 0 and levels at
                    // 1, hence the + 1 in the message.
                    Assert.True(d >= 6, $"{name}: levels {j + 1} and {i + 1} differ by only {d:0.0} per channel");
                }
        }
        finally { foreach (var b in bitmaps) b.Dispose(); }
    }

    /// <summary>Mean absolute difference per colour channel over the picture, 0-255.</summary>
    private static double MeanDifference(SKBitmap a, SKBitmap b)
    {
        // Both pictures must have the same size, since the loops take their bounds from the first
        // one only. Alpha is left out of the sum.
        long sum = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y); var q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        // Dividing by 3.0 keeps the fraction. If each pixel differs by 36 in red and not at all in
        // green and blue, the result is 12.
        return sum / (3.0 * a.Width * a.Height);
    }
}
