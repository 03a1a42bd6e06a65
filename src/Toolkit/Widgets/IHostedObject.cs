using System.Numerics;

namespace Toolkit;

/// <summary>An engine object shown inside a graph (a particle effect); the graph drives and draws it.</summary>
public interface IHostedObject : IDisposable
{
    void Update(float dt);
    /// <summary>Draws into the list; <paramref name="toScreen"/> maps the graph's local units to screen pixels.</summary>
    void Draw(Engine.DrawList list, in Matrix3x2 toScreen, float alpha);
}
