using Engine;
using static FindDiff.ADExternalHandleDef;

namespace FindDiff.Ad;

/// <summary>Receives the ad SDK's event texts by name and hands them to the listeners added here.</summary>
public sealed class ApplovinListenter : SceneObject
{
    private calleeStr2Void? _calleeAdListener;

    public void AddAdListenter(calleeStr2Void adListener) => _calleeAdListener += adListener;

    /// <summary>Called by the SDK with an event text; nothing happens without a listener.</summary>
    public void onAppLovinEventReceived(string ev) => _calleeAdListener?.Invoke(ev);
}
