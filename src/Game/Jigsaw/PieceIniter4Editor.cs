/*
 * Builds a panel with one picture and one label, then fills both from an index into the jigsaw
 * sprite array. Init returns the panel itself and can be called again for another index.
 */
using System.Globalization;
using Toolkit;

namespace FindDiff;

/// <summary>Shows one piece sprite with its number and a checkerboard tint, for laying pieces out by hand.</summary>
public sealed class PieceIniter4Editor : Panel
{
    public Picture renderer { get; } = new() { Name = "renderer" };
    public TextElement label { get; } = new() { Name = "label", FontSize = 24 };

    public PieceIniter4Editor()
    {
        var holder = new Panel { Name = "holder" };
        holder.AddChild(label);
        AddChild(holder);
        AddChild(renderer);
    }

    public Visual Init(int idx)
    {
        var sprite = TexPool.inst.arrJigsawTex[idx];
        // The sprite's Y counts from the bottom, so it is flipped below: in a texture 1024 high, Y
        // 100 and height 200 give a top of 724.
        var r = sprite.rect;
        // Regions count rows from the top of the texture.
        renderer.Texture = new TextureRegion(sprite.texture, new RectF(r.X, sprite.texture.Height - r.Y - r.Height, r.Width, r.Height)) { Name = sprite.name };
        renderer.SetSize(r.Width, r.Height);
        var cols = GlobalDef.VCnt;
        if (cols <= 0) throw new InvalidOperationException("@PieceIniter4Editor the grid needs a positive column count");
        var k = idx;
        // With an even column count, index parity alone would give stripes, so even rows shift by
        // one: with 4 columns, 0 and 2 are tinted in the first row, 5 and 7 in the second.
        if (cols % 2 == 0 && idx / cols % 2 == 0) k++;
        renderer.Color = k % 2 == 1 ? Colors.Rgba(255, 255, 255, 128) : Colors.Rgba(255, 255, 255, 0);
        FirstLabel()?.Text = idx.ToString(CultureInfo.InvariantCulture);
        return this;
    }

    private TextElement? FirstLabel()
    {
        for (var i = 0; i < NumChildren; i++)
            if (GetChildAt(i) is Panel p)
                for (var j = 0; j < p.NumChildren; j++)
                    if (p.GetChildAt(j) is TextElement t) return t;
        return null;
    }
}
