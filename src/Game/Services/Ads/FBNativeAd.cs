using System.Text.Json;
using Toolkit;

namespace FindDiff.Ad;

/// <summary>The ad view inside a native-ad panel: its texts, media and icon holders and its buttons.</summary>
public sealed class FBNativeAd : Panel
{
    private bool _clickable = true;
    private bool _impression;
    private INativeWrapper? _nativeWrapper;

    public TextElement? advertiserName, socialContext, body, sponsored;
    public Visual? mediaView, iconImage;
    public PushButton? callToActionButton, callToActionAdChoise;
    public object? adChoices;
    public object? _nativeAd;

    public bool clickable => _clickable;
    public bool impression => _impression;
    public INativeWrapper? nativeWrapper => _nativeWrapper;

    /// <summary>A new show: no impression yet. The wrapper stays with the frame that asked for it.</summary>
    public void Show(INativeWrapper? unit) => _impression = false;

    public void NoAdd() => _impression = false;

    public void OnAdWillLogImpression() => _impression = true;

    public void SetEnable(bool value)
    {
        _clickable = value;
        if (callToActionButton != null) callToActionButton.Touchable = value;
    }

    public void OnAdChoiseClick() { }

    /// <summary>The panel a template describes; parts under other names are left out with a warning.</summary>
    public static FBNativeAd FromDoc(NativeAdPanelDoc doc)
    {
        var panel = new FBNativeAd { Name = "SettleNativeAdPanel" };
        panel.SetSize(doc.w, doc.h);
        foreach (var part in doc.parts ?? [])
        {
            Visual? made = part.name switch
            {
                nameof(advertiserName) or nameof(socialContext) or nameof(body) or nameof(sponsored) => new TextElement { Text = part.text ?? "" },
                nameof(callToActionButton) or nameof(callToActionAdChoise) => new PushButton { Title = part.text ?? "" },
                nameof(mediaView) or nameof(iconImage) => new Panel(),
                _ => null,
            };
            if (made == null)
            {
                GameLog.Warning("@FBNativeAd unknown part of the panel template: " + part.name);
                continue;
            }
            made.Name = part.name;
            made.SetPosition(part.x, part.y);
            made.SetSize(part.w, part.h);
            panel.AddChild(made);
            panel.Bind(made);
        }
        return panel;
    }

    /// <summary>A new panel like this one: the same size and parts, none of them shared.</summary>
    public FBNativeAd Copy() => FromDoc(ToDoc());

    private NativeAdPanelDoc ToDoc() => new()
    {
        w = Width,
        h = Height,
        parts = Children.Select(c => new NativeAdPanelDoc.Part
        {
            name = c.Name, x = c.X, y = c.Y, w = c.Width, h = c.Height,
            text = c switch { PushButton b => b.Title, TextElement t => t.Text, _ => null },
        }).ToList(),
    };

    private void Bind(Visual part)
    {
        switch (part.Name)
        {
            case nameof(advertiserName): advertiserName = part as TextElement; break;
            case nameof(socialContext): socialContext = part as TextElement; break;
            case nameof(body): body = part as TextElement; break;
            case nameof(sponsored): sponsored = part as TextElement; break;
            case nameof(mediaView): mediaView = part; break;
            case nameof(iconImage): iconImage = part; break;
            case nameof(callToActionButton): callToActionButton = part as PushButton; break;
            case nameof(callToActionAdChoise): callToActionAdChoise = part as PushButton; break;
        }
    }

    /// <summary>The template text as a doc; null, with an error, when it is not readable.</summary>
    public static NativeAdPanelDoc? ParseDoc(string json)
    {
        try { return JsonSerializer.Deserialize<NativeAdPanelDoc>(json, JsonOptions) ?? throw new JsonException("null"); }
        catch (JsonException e)
        {
            GameLog.Error("@FBNativeAd unreadable panel template: " + e.Message);
            return null;
        }
    }

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public override void Dispose()
    {
        _nativeWrapper = null;
        base.Dispose();
    }
}
