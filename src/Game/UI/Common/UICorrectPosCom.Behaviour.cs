using Engine;

namespace UI.Common;

// A find mark: the circle drawn at once, then a small pop.
public partial class UICorrectPosCom
{
    private static float _rdmRotation;

    /// <summary>One random angle for the next pair of marks.</summary>
    public static void RdmNextRotate() => _rdmRotation = Runtime.Current.Random.NextSingle() * 359f;

    public void ShowUp()
    {
        if (anmLine != null)
        {
            anmLine.Frame = 0;
            anmLine.SetPlaySettings(0, -1, 1);
            anmLine.Playing = true;
        }
        tlPop?.Play(null, 1, 0.4f);
        Rotation = _rdmRotation;
    }
}
