using System.Numerics;

namespace Toolkit;

public enum ButtonMode { Common, Check, Radio }

/// <summary>
/// A button: a label that reacts to presses. Its own controller named "button" (pages "up",
/// "down", "over", "selectedOver") shows the state; without one it scales down a little while
/// pressed. Clicking plays the shared click sound unless interface sounds are off.
/// </summary>
public class PushButton : Caption
{
    private bool _selected, _down;
    private PageController? _stateCtrl;

    /// <summary>The sound every button plays on click (set by the game).</summary>
    public static Engine.AudioClip? ClickSound { get; set; }
    /// <summary>Switches every button's click sound.</summary>
    public static bool SoundsEnabled { get; set; } = true;
    public static float SoundVolume { get; set; } = 1f;

    public PushButton() { Opaque = true; }

    public ButtonMode Mode { get; set; }
    /// <summary>Override of the shared click sound for this button; an empty clip silences it.</summary>
    public Engine.AudioClip? Sound { get; set; }
    public bool UseSound { get; set; } = true;
    public bool ChangeStateOnClick { get; set; } = true;
    /// <summary>Scale while pressed when the button has no state controller (1 = none).</summary>
    public float DownScale { get; set; } = 0.95f;
    /// <summary>For radio buttons: the controller whose page this button selects.</summary>
    public PageController? RelatedController { get; set; }
    public string? RelatedPageId { get; set; }

    public bool Selected
    {
        get => _selected;
        set
        {
            if (Mode == ButtonMode.Common || _selected == value) return;
            _selected = value;
            UpdateState();
            if (_selected && RelatedController != null && RelatedPageId != null) RelatedController.SelectedPageId = RelatedPageId;
        }
    }

    public bool IsDown => _down;

    protected override void BuildFromItem(PackItem item, ComponentDoc doc)
    {
        base.BuildFromItem(item, doc);
        _stateCtrl = GetController("button");
        if (doc.Button is { } b)
        {
            Mode = b.Mode?.ToLowerInvariant() switch { "check" => ButtonMode.Check, "radio" => ButtonMode.Radio, _ => ButtonMode.Common };
            if (b.DownScale is { } ds) DownScale = ds;
        }
    }

    /// <summary>Simulates a click (state change, sound, click event).</summary>
    public void FireClick()
    {
        InternalClick();
        OnClick.Call();
    }

    internal void InternalPress(bool down)
    {
        if (_down == down) return;
        _down = down;
        UpdateState();
    }

    internal void InternalClick()
    {
        if (UseSound && SoundsEnabled && Engine.Runtime.HasCurrent)
        {
            var clip = Sound ?? ClickSound;
            if (clip != null) Engine.Runtime.Current.Audio.PlayOneShot(clip, SoundVolume);
        }
        if (!ChangeStateOnClick) return;
        if (Mode == ButtonMode.Check) Selected = !_selected;
        else if (Mode == ButtonMode.Radio && !_selected) Selected = true;
    }

    private void UpdateState()
    {
        if (_stateCtrl != null)
        {
            var page = _down ? (_selected ? "selectedOver" : "down") : (_selected ? "down" : "up");
            if (!_stateCtrl.HasPage(page)) page = _down || _selected ? "down" : "up";
            if (_stateCtrl.HasPage(page)) _stateCtrl.SetSelectedPage(page, true);
        }
        else if (DownScale != 1f)
        {
            _pressScale = _down ? DownScale : 1f;
        }
    }

    private float _pressScale = 1f;

    internal override void DrawSelf(DrawContext ctx, in Matrix3x2 m, float alpha) { }

    /// <summary>The press effect scales about the centre without touching the layout.</summary>
    internal Matrix3x2 PressMatrix => _pressScale == 1f ? Matrix3x2.Identity
        : Matrix3x2.CreateTranslation(-Width / 2, -Height / 2) * Matrix3x2.CreateScale(_pressScale) * Matrix3x2.CreateTranslation(Width / 2, Height / 2);
}
