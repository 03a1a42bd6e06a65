namespace Desktop;

/// <summary>
/// The largest 9:16 rectangle centred in the window (the rest is letterbox). The game sees
/// only this rectangle: its size is the engine's screen size and its top-left is the origin of
/// the draw list and of pointer positions.
/// </summary>
public readonly record struct GameArea(int X, int Y, int Width, int Height)
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    public static GameArea Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        // Width-limited or height-limited, whichever is tighter; sizes stay whole pixels.
        var gw = Math.Min(w, (int)Math.Floor(h * (double)DesignWidth / DesignHeight));
        var gh = (int)Math.Round(gw * (double)DesignHeight / DesignWidth);
        if (gh > h) { gh = h; gw = (int)Math.Floor(h * (double)DesignWidth / DesignHeight); }
        gw = Math.Max(1, gw);
        gh = Math.Max(1, gh);
        return new GameArea((w - gw) / 2, (h - gh) / 2, gw, gh);
    }

    /// <summary>The window size for a monitor: the design size scaled down to fit, never up.</summary>
    public static (int Width, int Height) WindowFor(int monitorWidth, int monitorHeight)
    {
        var scale = Math.Min(1.0, Math.Min(monitorWidth * 0.9 / DesignWidth, monitorHeight * 0.9 / DesignHeight));
        if (monitorWidth <= 0 || monitorHeight <= 0) scale = 0.5;
        return ((int)Math.Round(DesignWidth * scale), (int)Math.Round(DesignHeight * scale));
    }

    /// <summary>Window pixels to game pixels.</summary>
    public (float X, float Y) FromWindow(float wx, float wy) => (wx - X, wy - Y);

    /// <summary>Design units (720x1280) to game pixels.</summary>
    public (float X, float Y) FromDesign(float dx, float dy) => (dx * Width / DesignWidth, dy * Height / DesignHeight);

    public bool Contains(float gx, float gy) => gx >= 0 && gy >= 0 && gx < Width && gy < Height;
}
