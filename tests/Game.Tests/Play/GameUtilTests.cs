/*
 * Checks the beat percentage shown for a time, the offer to rate the game, and the start of
 * background music. The last two run on a PlayHost, since they depend on stored progress, frame
 * timers and audio.
 */
using FindDiff;
using Toolkit;

namespace Game.Tests.Play;

public class GameUtilTests
{
    /// <summary>
    /// Times of 0 and 20 seconds both give 99, the top of the curve.
    /// </summary>
    [Theory]
    [InlineData(0f, 99)]
    [InlineData(20f, 99)]
    [InlineData(30f, 92)]
    [InlineData(60f, 75)]
    [InlineData(120f, 53)]
    [InlineData(600f, 30)]
    public void Beat_percentage_follows_the_curve_and_never_shows_100(float sec, int beat) =>
        Assert.Equal(beat, GameUtil.Time2BitThem(sec));

    [Theory]
    [InlineData(6, 0, false)]
    [InlineData(7, 0, true)]
    [InlineData(9, 0, true)]
    [InlineData(7, 1, false)]
    public void Rate_us_is_offered_from_seven_passed_levels_until_scored(int passed, int scored, bool offered)
    {
        using var h = new PlayHost();
        h.StartWith(PlayHost.Table(10));
        for (var i = 1; i <= passed; i++) DiffModel.inst.OnLevelPassed(PlayHost.Pass(100 + i, 30));
        if (scored == 1) h.Store.SetInt(GameUtil.PREFS_IS_SCORED, 1);
        // The timer count is shared, so only its growth from here on is compared.
        var before = FrameTimers.Count;
        Assert.Equal(offered, GameUtil.Try2PopRate());
        GameUtil.Try2PopRate();   // a second ask re-arms the same timer
        Assert.Equal(before + (offered ? 1 : 0), FrameTimers.Count);
    }

    [Fact]
    public void The_same_music_is_started_once()
    {
        using var h = new PlayHost();
        h.Game.Headless.WriteResource("Sound/bg_05.wav", Wav());
        GameUtil.RandomPlayBgSound(false);
        h.Frames(2);
        var first = h.Runtime.Audio.CurrentMusic;
        Assert.NotNull(first);
        // Asking for the music already playing must leave the same object in place, not restart
        // it.
        GameUtil.PlayBg("bg_05");
        h.Frames(2);
        Assert.Same(first, h.Runtime.Audio.CurrentMusic);
    }

    /// <summary>
    /// Builds a minimal 16-bit mono PCM file of two silent samples. The casts to short matter
    /// because they choose two-byte fields, and the u8 literals are written without a length
    /// prefix; 16000 is 8000 samples times 2 bytes.
    /// </summary>
    private static byte[] Wav()
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + 4); w.Write("WAVE"u8); w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(8000); w.Write(16000); w.Write((short)2); w.Write((short)16); w.Write("data"u8); w.Write(4); w.Write(0);
        w.Flush();
        return ms.ToArray();
    }
}
