using Toolkit;

namespace UI.Common;

/// <summary>The coin shine: once on demand, or every 2 s while idle.</summary>
public partial class UIShingCoinPos
{
    public void PlayShingOnce()
    {
        if (ctrlSize?.SelectedIndex is > 0) comShing?.tlBig?.Play();
        else comShing?.tlSmall?.Play();
    }

    public void PlayShingIdle() => FrameTimers.Add(2f, 0, OnIdleShine);

    private void OnIdleShine() => comShing?.tlBig?.Play();

    public override void Dispose()
    {
        if (IsDisposed) return;
        FrameTimers.Remove(OnIdleShine);
        base.Dispose();
    }
}
