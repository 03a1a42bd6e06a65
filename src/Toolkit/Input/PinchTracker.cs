using System.Numerics;

namespace Toolkit.Gestures
{
    internal static class PinchTracker
    {
        internal static readonly List<Toolkit.PinchTracker> All = new();
        // A tracker's handlers may add or dispose trackers; they run over a copy kept from frame to frame.
        private static readonly List<Toolkit.PinchTracker> Snapshot = new();

        /// <summary>Feeds this frame's pinch input (the desktop sends wheel steps as pinch scale) to the trackers under it.</summary>
        public static void Feed(UiRoot root, Input.InputRouter router, Engine.InputState input, double now)
        {
            if (All.Count == 0) return;
            Visual? hit = null;
            if (input.PinchActive) hit = router.HitTest(root, new Vector2(input.PinchCenterX, input.PinchCenterY));
            Snapshot.Clear();
            Snapshot.AddRange(All);
            try
            {
                foreach (var t in Snapshot)
                {
                    if (input.PinchActive && t.Host.IsOnStage && t.Host.ShownInTree && hit != null && t.Host.IsAncestorOf(hit))
                        t.Step(input.PinchScale, now);
                    else t.Idle(now);
                }
            }
            finally { Snapshot.Clear(); }
        }
    }
}

namespace Toolkit
{
    /// <summary>
    /// A two-finger pinch on an object: begin, action (the scale change since the last report,
    /// added to 1 for the first) and end. The desktop feeds it from the mouse wheel; a pause of
    /// <see cref="EndDelay"/> seconds without input ends the gesture.
    /// </summary>
    public sealed class PinchTracker : IDisposable
    {
        private double _lastInput;

        public PinchTracker(Visual host)
        {
            Host = host;
            Gestures.PinchTracker.All.Add(this);
        }

        public Visual Host { get; }
        public EventSlot OnBeginGesture { get; } = new("onPinchBegin");
        public EventSlot OnAction { get; } = new("onPinch");
        public EventSlot OnEndGesture { get; } = new("onPinchEnd");
        /// <summary>Total scale since the gesture began.</summary>
        public float Scale { get; private set; } = 1f;
        /// <summary>Scale change since the last report.</summary>
        public float Delta { get; private set; }
        public bool Active { get; private set; }
        public float EndDelay { get; set; } = 0.25f;

        internal void Step(float factor, double now)
        {
            _lastInput = now;
            if (!Active) { Active = true; Scale = 1f; OnBeginGesture.Call(this); }
            var before = Scale;
            Scale *= factor;
            Delta = Scale - before;
            OnAction.Call(this);
        }

        internal void Idle(double now)
        {
            if (!Active || now - _lastInput < EndDelay) return;
            Active = false;
            Delta = 0;
            OnEndGesture.Call(this);
        }

        public void Dispose()
        {
            Gestures.PinchTracker.All.Remove(this);
            OnBeginGesture.Clear(); OnAction.Clear(); OnEndGesture.Clear();
        }
    }
}
