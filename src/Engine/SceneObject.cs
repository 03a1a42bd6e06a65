using System.Collections;

namespace Engine;

/// <summary>
/// An object living in the running scene. The runtime calls its hooks on the main thread:
/// Awake at creation, Start before its first frame, Update every frame, OnPause around
/// pauses, OnQuit once at exit. A destroyed object gets no further callbacks, even when it
/// destroys itself inside Awake (the second copy of a singleton does that).
/// </summary>
public abstract class SceneObject
{
    public string Name { get; set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>Kept when a new scene is loaded.</summary>
    public bool KeptAcrossScenes { get; private set; }
    internal bool Started;
    internal Runtime? Owner;

    protected SceneObject() => Name = GetType().Name;

    public Runtime Runtime => Owner ?? Runtime.Current;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    /// <summary>Runs once per fixed step of game time (<see cref="Clock.FixedDeltaTime"/> long), after Start and before Update.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>True when the app goes to the background (or a full-screen ad covers it), false on resume.</summary>
    protected internal virtual void OnPause(bool paused) { }
    protected internal virtual void OnFocus(bool focused) { }
    protected internal virtual void OnQuit() { }
    protected internal virtual void OnDestroyed() { }

    public void KeepAcrossScenes() => KeptAcrossScenes = true;

    /// <summary>Removes the object from the scene at the end of this call; it gets no more callbacks.</summary>
    public void Destroy() => Runtime.DestroyObject(this);

    /// <summary>Starts a stepwise job; its first step runs at once.</summary>
    public JobHandle StartJob(IEnumerator job) => Runtime.Jobs.Start(this, job);
    public void StopJob(JobHandle? handle) { if (handle != null) Runtime.Jobs.Stop(handle); }
    public void StopAllJobs() => Runtime.Jobs.StopAll(this);
}
