namespace Desktop.Tests;

public sealed class SoundDeviceProbeTests
{
    [Theory]
    [InlineData(false, "NULL", false)]   // ALSA's null device: nothing to hear, and its mixer would spin
    [InlineData(true, "NULL", true)]     // a sound server is used before ALSA
    [InlineData(false, "HW", true)]
    [InlineData(false, "PLUG", true)]
    [InlineData(false, "DMIX", true)]
    [InlineData(false, null, true)]      // ALSA could not be asked: try the device as before
    public void Only_the_null_device_without_a_sound_server_is_left_closed(bool server, string? type, bool open)
    {
        Assert.Equal(open, SoundDeviceProbe.Decide(server, type) == null);
    }
}
