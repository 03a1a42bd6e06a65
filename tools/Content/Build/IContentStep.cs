namespace Content.Build;

/// <summary>
/// One part of the build. A step runs again only when its fingerprint changed or one of the
/// files it wrote last time is gone.
/// </summary>
public interface IContentStep
{
    string Name { get; }

    /// <summary>Text that changes whenever the step's output would change (inputs, settings).</summary>
    string Fingerprint(BuildContext ctx);

    void Run(BuildContext ctx);
}
