/*
 * Plays a list of frames by collecting elapsed time in Tick and moving Frame on whenever the
 * current frame's time is used up. SetPlaySettings chooses the range and run count and restarts
 * playback; DrawSelf only draws whatever Frame points at. Ticking is switched on and off with
 * entering and leaving the stage.
 */
using System.Numerics;

namespace Toolkit;

/// <summary>A movie clip: frames of sprites with delays, played over a range a number of times.</summary>
public class FrameAnim : Visual, IColorable
{
    private readonly List<(TextureRegion Tex, float Delay)> _frames = new();
    private float _acc;
    /// <summary>
    /// A negative _end means the last frame, and a negative _endAt means rest on the end of the
    /// range.
    /// </summary>
    private int _start, _end = -1, _times, _endAt = -1;
    private EventSlot? _onPlayEnd;

    public FrameAnim() { WantsTick = true; }

    public uint Color { get; set; } = Colors.White;
    /// <summary>Seconds per frame before each frame's own extra delay.</summary>
    public float Interval { get; set; } = 1f / 12f;
    public bool Playing { get; set; } = true;
    public int Frame { get; set; }
    public int FrameCount => _frames.Count;
    public EventSlot OnPlayEnd => _onPlayEnd ??= new EventSlot("onPlayEnd", this);

    public void AddFrame(TextureRegion tex, float extraDelay = 0)
    {
        _frames.Add((tex, extraDelay));
        // Only an unsized clip takes its size from a frame, so an explicit size is kept.
        if (Width == 0 && Height == 0) SetSize(tex.Width, tex.Height);
    }

    /// <summary>Plays frames <paramref name="start"/>..<paramref name="end"/> (-1 = last) <paramref name="times"/> times (0 = forever), then rests on <paramref name="endAt"/>.</summary>
    public void SetPlaySettings(int start = 0, int end = -1, int times = 0, int endAt = -1)
    {
        _start = Math.Max(0, start); _end = end; _times = times; _endAt = endAt;
        Frame = _start; _acc = 0; Playing = true;
    }

    protected override void OnEnterStage() => UiRoot.Instance.SetTicking(this, true);
    protected override void OnLeaveStage() { if (UiRoot.HasInstance) UiRoot.Instance.SetTicking(this, false); }

    internal override void Tick(float dt)
    {
        if (!Playing || _frames.Count == 0) return;
        _acc += dt;
        // Resolved on each tick, so frames added after SetPlaySettings extend an open range.
        var end = _end < 0 || _end >= _frames.Count ? _frames.Count - 1 : _end;
        // Loops so a long dt can pass several frames: with 1/12 s frames, 0.2 s advances two and
        // keeps about 0.033 s.
        while (Playing && _acc >= Interval + _frames[Math.Clamp(Frame, 0, _frames.Count - 1)].Delay)
        {
            _acc -= Interval + _frames[Math.Clamp(Frame, 0, _frames.Count - 1)].Delay;
            if (Frame >= end)
            {
                // _times counts the runs left: 2 drops to 1 and loops, then to 0 and stops. Zero
                // is never decremented, so it loops on.
                if (_times > 0 && --_times == 0)
                {
                    Playing = false;
                    Frame = _endAt >= 0 ? Math.Min(_endAt, _frames.Count - 1) : end;
                    // Called after the resting state is set, so a handler may restart the clip
                    // with SetPlaySettings without being overwritten.
                    _onPlayEnd?.Call();
                    return;
                }
                Frame = _start;
            }
            else Frame++;
        }
    }

    internal override void DrawSelf(DrawContext ctx, in Matrix3x2 m, float alpha)
    {
        if (_frames.Count == 0) return;
        // Frame can be set from outside to any number, so it is clamped before indexing.
        var t = _frames[Math.Clamp(Frame, 0, _frames.Count - 1)].Tex;
        ctx.Region(t, 0, 0, Width, Height, m, Colors.Fade(Color, alpha));
    }
}
