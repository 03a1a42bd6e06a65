namespace FindDiff;

/// <summary>Runs an action on the main thread later; bound to the engine's main-thread work queue.</summary>
public delegate void ThirdEventMainThread(Action action);

/// <summary>An event filter taking an event name.</summary>
public delegate bool CheckSendAnalyticsEventCallback(string eventName);
