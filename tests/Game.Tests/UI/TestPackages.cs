/*
 * Builds an in-memory description of a small Common package, so UI tests can run without shipped
 * content. Common returns the whole document, and SweepKeys supplies the keys of its one timeline
 * that varies by test. Callers pass the result to UiHost.Zip, which adds an atlas name if none is
 * listed and packs it as a bundle. Component names here lack the "UI" prefix that their view
 * classes carry, so ConfirmFrame is built as UIConfirmFrame.
 */
using Toolkit;

namespace Game.Tests.UI;

/// <summary>Small stand-ins of the Common package's dialog frames, with short known transitions.</summary>
internal static class TestPackages
{
    /// <summary>
    /// Seconds from the start of tlFade to the evtSweep key; with the default length this is the
    /// halfway point.
    /// </summary>
    public const float SWEEP_HOOK_AT = 0.2f;
    /// <summary>
    /// Default time in seconds of the last alpha key of tlFade.
    /// </summary>
    public const float SWEEP_LENGTH = 0.4f;

    public static PackDoc Common(bool sweepHook = true, float sweepLength = SWEEP_LENGTH) => new()
    {
        Id = "qkml7bqk",
        Name = "Common",
        Components =
        [
            new ComponentDoc { Id = "bf2n7", Name = "BtnFlatNormal", Kind = "button", W = 200, H = 80,
                Controllers = [new ControllerDoc { Name = "ctrlBgStyle", Pages = ["green", "yellow"] }],
                Children = [new NodeDoc { Type = "graph", Name = "imgBg", W = 200, H = 80, Shape = "rect", FillColor = "#44AA44" }] },
            new ComponentDoc { Id = "cs1yb", Name = "ConfirmFrame", W = 560, H = 400,
                Children =
                [
                    new NodeDoc { Type = "graph", Name = "comBG", W = 560, H = 400, Shape = "rect", FillColor = "#FFFFFF" },
                    new NodeDoc { Type = "text", Name = "txtTitle", X = 20, Y = 20, W = 520, H = 40, Text = "Notice" },
                    new NodeDoc { Type = "richtext", Name = "txtContent", X = 20, Y = 80, W = 520, H = 200, Ubb = true },
                    new NodeDoc { Type = "component", Name = "btnConfirm", Src = "BtnFlatNormal", X = 180, Y = 300 },
                    new NodeDoc { Type = "component", Name = "btnClose", Src = "BtnFlatNormal", X = 480, Y = 0, W = 80, H = 80 },
                ] },
            new ComponentDoc { Id = "cs1y4", Name = "AskFrame", W = 560, H = 400,
                Children =
                [
                    new NodeDoc { Type = "graph", Name = "comBG", W = 560, H = 400, Shape = "rect", FillColor = "#FFFFFF" },
                    new NodeDoc { Type = "richtext", Name = "txtContent", X = 20, Y = 40, W = 520, H = 200, Ubb = true },
                    new NodeDoc { Type = "component", Name = "btnCancel", Src = "BtnFlatNormal", X = 40, Y = 300 },
                    new NodeDoc { Type = "component", Name = "btnConfirm", Src = "BtnFlatNormal", X = 320, Y = 300 },
                ] },
            new ComponentDoc { Id = "fl5t0", Name = "FlashTipFrame", W = 720, H = 1280,
                Children =
                [
                    new NodeDoc { Type = "graph", Name = "imgBG", X = 110, Y = 600, W = 500, H = 80, Shape = "rect", FillColor = "#000000" },
                    new NodeDoc { Type = "richtext", Name = "txtTips", X = 110, Y = 620, W = 500, H = 40, Ubb = true },
                ],
                Transitions =
                [
                    new TimelineDoc { Name = "tlFadeIn", Keys = [new KeyDoc { Time = 0, Prop = "alpha", Value = [0], Tween = true }, new KeyDoc { Time = 0.2f, Prop = "alpha", Value = [1] }] },
                    new TimelineDoc { Name = "tFadeOut", Keys = [new KeyDoc { Time = 0, Prop = "alpha", Value = [1], Tween = true }, new KeyDoc { Time = 1.2f, Prop = "alpha", Value = [0] }] },
                ] },
            new ComponentDoc { Id = "sw3p2", Name = "WinSweepFadeFrame", W = 720, H = 1280,
                Children = [new NodeDoc { Type = "loader", Name = "imgMask", W = 720, H = 1280 }],
                Transitions = [new TimelineDoc { Name = "tlFade", Keys = SweepKeys(sweepHook, sweepLength) }] },
            new ComponentDoc { Id = "bk9q1", Name = "WinPureBlockFrame", W = 720, H = 1280,
                Children = [new NodeDoc { Type = "loader", Name = "imgMask", W = 720, H = 1280 }] },
        ],
    };

    /// <summary>
    /// Both alpha keys hold 0, so the mask stays transparent and the second key serves only to set
    /// how long the timeline lasts.
    /// </summary>
    private static List<KeyDoc> SweepKeys(bool hook, float length)
    {
        var keys = new List<KeyDoc>
        {
            new() { Time = 0, Target = "imgMask", Prop = "alpha", Value = [0], Tween = true },
            new() { Time = length, Target = "imgMask", Prop = "alpha", Value = [0] },
        };
        // The hook goes in last although its time is earlier than the end key: the defaults give
        // the order 0, 0.4, 0.2. A length under 0.2 puts the hook after the last alpha key.
        // Passing false yields a sweep that has no evtSweep key.
        if (hook) keys.Add(new KeyDoc { Time = SWEEP_HOOK_AT, Prop = "hook", Label = "evtSweep" });
        return keys;
    }
}
