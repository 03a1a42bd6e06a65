namespace FindDiff;

/// <summary>Events the sound service raises on its own table.</summary>
public enum SoundEvent
{
    MUTE_UPDATE = 0,
}
