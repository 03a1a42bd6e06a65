using Toolkit;

namespace UI.Common;

// The sparkle over each picture when the level is complete; pooled.
public partial class UIAllCorrectEftCom
{
    public const float DUR_SHING = 3f;
    private const float LOOP = 1.6f;

    public const string EFFECT_PATH = "Prefabs/Lock_FX";

    public static readonly List<UIAllCorrectEftCom> poolReuse = new();
    /// <summary>The effect object, loaded on first use and kept.</summary>
    public static Engine.Effects.EffectDefinition? objCustomMoney;
    private static bool _loading;
    private Action? _end;

    public static UIAllCorrectEftCom? FetchInst()
    {
        while (poolReuse.Count > 0)
        {
            var e = poolReuse[0];
            poolReuse.RemoveAt(0);
            if (e.IsDisposed) continue;
            e.Visible = true;
            return e;
        }
        var n = CreateInstance();
        if (n != null) n.Touchable = false;
        return n;
    }

    /// <summary>Plays at stage point (x, y) inside <paramref name="holder"/> (the UI root when null) for <paramref name="dur"/> seconds.</summary>
    /// <summary>A completion effect on the UI root where the marker <paramref name="at"/> stands, for <paramref name="dur"/> seconds.</summary>
    public static void PlayAt(Visual? at, float dur)
    {
        if (at == null) return;
        var p = at.LocalToGlobal(System.Numerics.Vector2.Zero);
        FetchInst()?.Play(p.X, p.Y, null, dur);
    }

    public void Play(float x, float y, Panel? holder, float dur)
    {
        holder ??= UiRoot.Instance;
        var p = holder.GlobalToLocal(new System.Numerics.Vector2(x, y));
        SetPosition(p.X, p.Y);
        holder.AddChild(this);
        tlShine?.Play(null, Math.Max(1, (int)MathF.Round(dur / LOOP)));
        PlayEffect(dur);
        _end ??= () => Recycle(this);
        FrameTimers.CallLater(dur, _end);
    }

    private void PlayEffect(float dur)
    {
        if (wrpPfbEft == null) return;
        if (objCustomMoney != null) { wrpPfbEft.Play(objCustomMoney, null, dur, System.Numerics.Vector2.One, true); return; }
        if (_loading) return;
        _loading = true;
        FindDiff.AssetManager.LoadResource<Engine.Effects.EffectDefinition>(EFFECT_PATH, d =>
        {
            _loading = false;
            objCustomMoney = d;
            if (d != null && !IsDisposed && Parent != null) wrpPfbEft.Play(d, null, dur, System.Numerics.Vector2.One, true);
        }, false);
    }

    /// <summary>At the current touch for the standard time; nothing calls it.</summary>
    public void Play()
    {
        var t = UiRoot.Instance.TouchPosition;
        Play(t.X, t.Y, null, DUR_SHING);
    }

    public static void Recycle(UIAllCorrectEftCom effect)
    {
        if (effect._end != null) FrameTimers.Remove(effect._end);
        effect.tlShine?.Stop(false);
        effect.RemoveFromParent();
        if (effect.IsDisposed) return;
        effect.Visible = false;
        if (!poolReuse.Contains(effect)) poolReuse.Add(effect);
    }

    internal static void ResetAll()
    {
        poolReuse.Clear();
        objCustomMoney = null;
        _loading = false;
    }
}
