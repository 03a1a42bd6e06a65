using Engine;

namespace Desktop.Tests;

/// <summary>
/// A fact that plays through the machine's real sound device; skipped where no device opens (a
/// bare machine with no sound card and no null ALSA device). <see cref="DesktopTestFramework"/>
/// says so once for the whole test assembly.
/// </summary>
public sealed class AudioDeviceFactAttribute : FactAttribute
{
    public const string Reason = "no audio device opens (give the machine one: ALSA's null device will do, "
        + "'pcm.!default { type null }' in /etc/asound.conf or ~/.asoundrc)";

    // Opened and closed once per test run; the tests open it again for themselves.
    private static readonly Lazy<bool> Opens = new(() =>
    {
        using var audio = new RaylibAudio(() => new Log(null, null));
        return audio.Open();
    });

    public AudioDeviceFactAttribute()
    {
        if (!Available) Skip = Reason;
    }

    public static bool Available => Opens.Value;
}
