using Toolkit;

namespace UI.Common;

/// <summary>Fits the shared buttons to the main screen: a two-line level label and the house icon.</summary>
public partial class UIMainFrame
{
    public const string HOUSE_ICON_URL = "ui://q1gudxmwichs1";
    public const string SETTINGS_ICON = "icon_settings";

    protected override void OnBuilt()
    {
        base.OnBuilt();
        if (btnNext?.title is { } t)
        {
            // The level label is two lines of markup ("Play" and the level number).
            t.UbbEnabled = true;
            t.SingleLine = false;
            t.AutoSize = TextAutoSize.Shrink;
            t.FontSize = 44;
            t.SetPosition(120, 8);
            t.SetSize(btnNext.Width - 150, btnNext.Height - 16);
            if (btnNext.icon is { } i) { i.SetSize(88, 88); i.SetPosition(36, (btnNext.Height - 88) / 2); }
        }
        if (btnMyHouse?.title is { } h)
        {
            h.UbbEnabled = true;
            h.SingleLine = false;
            h.AutoSize = TextAutoSize.Shrink;
            h.FontSize = 32;
            h.SetPosition(96, 6);
            h.SetSize(btnMyHouse.Width - 110, btnMyHouse.Height - 12);
            if (btnMyHouse.icon is { } i)
            {
                i.Texture = Pack.GetItemByUrl(HOUSE_ICON_URL)?.Texture ?? i.Texture;
                i.SetSize(72, 72);
                i.SetPosition(22, (btnMyHouse.Height - 72) / 2);
            }
        }
        if (btnSetting?.icon is { } g) g.Texture = Pack.GetByName("Common")?.GetItem(SETTINGS_ICON)?.Texture ?? g.Texture;
        tlTipPulse?.Play(null, -1);
    }

    /// <summary>The padlock over the house button while the house is locked.</summary>
    public void ShowHouseLocked(bool locked)
    {
        if (imgHouseLock != null) imgHouseLock.Visible = locked;
    }
}
