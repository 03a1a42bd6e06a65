/*
 * Shares sound clips through static fields that the loads started here fill when they end; until
 * then a field is null and Play skips it, so callers need not wait.
 */
using Engine;

namespace FindDiff;

/// <summary>Clips kept loaded for the whole run so that they play without a load.</summary>
public static class SoundCache
{
    public static AudioClip? click;
    public static AudioClip? clock;
    public static AudioClip? fly0;
    public static AudioClip? fly1;
    public static AudioClip? fly2;
    public static AudioClip? fly3;
    public static AudioClip? vip;

    private static bool _hasInit;

    public static void Init()
    {
        if (_hasInit) return;
        // Set when the load starts, not when it succeeds, so a clip that was not found is not
        // asked for again.
        _hasInit = true;
        LoadAsync("Sound/one_min_passed", c => clock = c);
    }

    public static void InitInGameSound()
    {
        // Each clip is tested by itself, so a later call loads again only those still null.
        if (fly0 == null) LoadAsync("Sound/windflower", c => fly0 = c);
        if (fly1 == null) LoadAsync("Sound/windflower01", c => fly1 = c);
        if (fly2 == null) LoadAsync("Sound/windflower02", c => fly2 = c);
        if (fly3 == null) LoadAsync("Sound/windflower03", c => fly3 = c);
    }

    public static void Play(AudioClip? audio)
    {
        if (audio == null) return;
        SoundTool.inst.PlaySoundEffect(audio, false);
    }

    private static void LoadAsync(string path, Action<AudioClip> into) =>
        AssetManager.LoadResource<AudioClip>(path, c => { if (c != null) into(c); }, Core.IsLive(Core.inst));

    internal static void ResetForTests()
    {
        click = clock = fly0 = fly1 = fly2 = fly3 = vip = null;
        _hasInit = false;
    }
}
