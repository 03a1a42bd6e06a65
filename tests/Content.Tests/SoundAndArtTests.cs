/*
 * Checks sounds and sprites by the data they yield, with nothing played or shown. SoundLibrary.All
 * maps a path to a function that builds the wave, so a test makes each wave by calling its entry;
 * ArtKit.Draw returns a bitmap, which the test disposes. The tests share no state of their own and
 * need no order. The limits are loose: they catch silence, overloud samples, blank images and
 * missing names, and do not judge how a thing sounds or looks.
 */
using Content.Art;
using Content.Sounds;

namespace Content.Tests;

public class SoundAndArtTests
{
    [Theory]
    [InlineData("Sound/button_click")]
    [InlineData("Sound/one_min_passed")]
    [InlineData("Sound/win")]
    [InlineData("Sound/wrong")]
    [InlineData("Sound/draw_circle")]
    [InlineData("Sound/lose")]
    [InlineData("Sound/get_coin")]
    [InlineData("Sound/open_box")]
    [InlineData("Sound/sfx_top_rwd")]
    [InlineData("Sound/unlockpic")]
    [InlineData("Sound/item_01")]
    [InlineData("Sound/item_05")]
    [InlineData("Sound/windflower")]
    [InlineData("Sound/windflower03")]
    [InlineData("Sound/bg_05")]
    [InlineData("Sound/bg_box")]
    public void Every_sound_the_game_names_is_a_clean_16_bit_wav(string path)
    {
        var wave = SoundLibrary.All[path]();
        var wav = wave.ToWav();
        // The fixed offsets assume a plain 44-byte WAV header: format code at 20, bits per sample
        // at 34, byte count of the sample data at 40. An extra chunk before the data would shift
        // them.
        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        Assert.Equal(1, BitConverter.ToInt16(wav, 20));   // PCM
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        Assert.Equal(wav.Length - 44, BitConverter.ToInt32(wav, 40));
        Assert.All(wave.Samples, s => Assert.InRange(s, -0.8f, 0.8f));
        // The range check alone would pass a silent wave, so one sample must also go beyond 0.3 in
        // either direction.
        Assert.Contains(wave.Samples, s => MathF.Abs(s) > 0.3f);
    }

    [Fact]
    public void Music_beds_loop_without_a_jump()
    {
        foreach (var track in SoundLibrary.MusicTracks)
        {
            var s = SoundLibrary.All["Sound/" + track]().Samples;
            // A looping track goes from its last sample straight back to its first, so a large
            // step between the two could be heard as a click.
            Assert.True(MathF.Abs(s[^1] - s[0]) < 0.05f, track);
        }
    }

    [Fact]
    public void Every_art_kit_sprite_draws_something()
    {
        foreach (var name in ArtKit.Names)
        {
            using var bmp = ArtKit.Draw(name, 64, 48, new Dictionary<string, string> { ["style"] = "blue" });
            Assert.NotNull(bmp);
            Assert.Equal((64, 48), (bmp.Width, bmp.Height));
            var opaque = 0;
            for (var y = 0; y < 48; y++) for (var x = 0; x < 64; x++) if (bmp.GetPixel(x, y).Alpha > 128) opaque++;
            // 64 of the 3072 pixels is about 2 %, enough to tell a drawing from a few stray dots.
            Assert.True(opaque > 64, name);
        }
    }

    [Fact]
    public void Unknown_sprites_give_null() => Assert.Null(ArtKit.Draw("no_such_sprite", 10, 10));

    [Theory]
    [InlineData("icon_coin")] [InlineData("icon_key")] [InlineData("icon_box_closed")] [InlineData("icon_box_open")] [InlineData("icon_star")]
    [InlineData("icon_clock")] [InlineData("icon_hint")] [InlineData("icon_pause")] [InlineData("icon_settings")] [InlineData("icon_close")]
    [InlineData("icon_sound_on")] [InlineData("icon_music_off")] [InlineData("icon_vibration")] [InlineData("icon_house")] [InlineData("icon_arrow_left")]
    [InlineData("panel")] [InlineData("button")] [InlineData("ribbon")] [InlineData("progress_fill")] [InlineData("furn_sofa")] [InlineData("furn_tree")]
    public void The_kit_has_the_sprites_the_screens_use(string name) => Assert.Contains(name, ArtKit.Names);

    [Fact]
    public void Furniture_levels_look_different()
    {
        using var a = ArtKit.Draw("furn_sofa", 80, 80, new Dictionary<string, string> { ["level"] = "1" })!;
        using var b = ArtKit.Draw("furn_sofa", 80, 80, new Dictionary<string, string> { ["level"] = "3" })!;
        // Name and size are the same, so only the level can make the encoded bytes differ.
        Assert.NotEqual(ArtKit.EncodePng(a), ArtKit.EncodePng(b));
    }
}
