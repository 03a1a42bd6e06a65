using Engine;

namespace FindDiff;

/// <summary>The start scene the desktop host loads; "--demo" asks for the demo scene.</summary>
public static class GameScene
{
    public static StartScene Build(string[] args) => new StartScene().With<Demo.DemoScene>();
}
