using System.Numerics;

namespace Toolkit;

/// <summary>What a handler learns about an event: who raised it, where the pointer is, and a way to stop it bubbling.</summary>
public sealed class UiEventArgs
{
    /// <summary>The object whose handler runs now.</summary>
    public Visual? Sender { get; internal set; }
    /// <summary>The object the event started on (the deepest one for input).</summary>
    public Visual? Initiator { get; internal set; }
    public string Type { get; internal set; } = "";
    /// <summary>Pointer position in stage (screen) pixels.</summary>
    public Vector2 InputPosition { get; internal set; }
    public float StageX => InputPosition.X;
    public float StageY => InputPosition.Y;
    /// <summary>Extra data (the clicked item of a list, a key code).</summary>
    public object? Data { get; internal set; }
    public int KeyCode { get; internal set; }
    public bool IsPropagationStopped { get; private set; }
    public bool IsDefaultPrevented { get; private set; }
    internal bool CaptureRequested;

    public void StopPropagation() => IsPropagationStopped = true;
    public void PreventDefault() => IsDefaultPrevented = true;
    /// <summary>Keeps sending this touch's move and end events to the sender even when the pointer leaves it.</summary>
    public void CaptureTouch() => CaptureRequested = true;

    internal UiEventArgs Reset(string type, Visual? initiator, Vector2 pos, object? data = null)
    {
        Type = type; Initiator = initiator; Sender = initiator; InputPosition = pos; Data = data;
        IsPropagationStopped = false; IsDefaultPrevented = false; CaptureRequested = false; KeyCode = 0;
        return this;
    }
}
