namespace Sdk.Analytics;

/// <summary>The answer of the analytics SDK's dependency check.</summary>
public enum DependencyStatus { Available, UnavailableMissing, UnavailableUpdating, UnavailableOther }
