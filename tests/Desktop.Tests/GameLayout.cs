using System.Numerics;
using System.Text.Json;
using UI.Common;

namespace Desktop.Tests;

/// <summary>
/// Where things are in the shipped game, read from its sources: the levels and their differences
/// (the build's level manifest) and the boxes of package children, so scripts tap the right spots.
/// </summary>
internal static class GameLayout
{
    // Every level picture is this size; the manifest's points are in its pixels.
    public static readonly Vector2 PictureSize = new(720, 510);

    public sealed record Level(int Number, int Id, Vector2[] Points);

    public readonly record struct Box(float X, float Y, float W, float H)
    {
        public Vector2 Centre => new(X + W / 2, Y + H / 2);
    }

    /// <summary>Where the two pictures sit on the play frame at full height (no banner strip).</summary>
    public sealed record PictureLayout(float Left, float TopA, float TopB, float Scale)
    {
        public static PictureLayout Read()
        {
            var holder = Child("ClgGamePlayFrame", "holderAdapt");
            // The holder splits evenly around a seam; A sits at the bottom of the upper half, B at the top of the lower.
            var half = (holder.H - UIAdaptHolder.SEAM) / 2;
            var scale = MathF.Min(holder.W / PictureSize.X, half / PictureSize.Y);
            var size = PictureSize * scale;
            return new PictureLayout(holder.X + (holder.W - size.X) / 2, holder.Y + half - size.Y, holder.Y + half + UIAdaptHolder.SEAM, scale);
        }

        public Vector2 At(Vector2 picturePx, bool onB) => new(Left + picturePx.X * Scale, (onB ? TopB : TopA) + picturePx.Y * Scale);
    }

    public static Level[] Manifest()
    {
        var path = Path.Combine(HostProcess.RepoRoot, "out", "content", "levels-manifest.json");
        Assert.True(File.Exists(path), "no level manifest at " + path + " (the build makes it)");
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.GetProperty("levels").EnumerateArray().Select(l => new Level(
            l.GetProperty("level").GetInt32(),
            l.GetProperty("id").GetInt32(),
            l.GetProperty("diffs").EnumerateArray().Select(d => new Vector2(d.GetProperty("x").GetSingle(), d.GetProperty("y").GetSingle())).ToArray())).ToArray();
    }

    /// <summary>A child's box in design units, from the package description of a Common component.</summary>
    public static Box Child(string component, string child)
    {
        var path = Path.Combine(HostProcess.RepoRoot, "content", "ui", "Common", component + ".json");
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var c = doc.RootElement.GetProperty("children").EnumerateArray()
            .Single(e => e.GetProperty("name").GetString() == child);
        static float Get(JsonElement e, string key) => e.TryGetProperty(key, out var v) ? v.GetSingle() : 0;
        return new Box(Get(c, "x"), Get(c, "y"), Get(c, "w"), Get(c, "h"));
    }

    /// <summary>Taps every difference of <paramref name="level"/>, alternating the pictures, a little apart.</summary>
    public static ScriptBuilder FindAll(this ScriptBuilder script, Level level, PictureLayout layout)
    {
        for (var i = 0; i < level.Points.Length; i++) script.Tap(layout.At(level.Points[i], onB: i % 2 == 1)).Wait(0.3);
        return script;
    }
}
