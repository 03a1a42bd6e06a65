namespace FindDiff;

internal static class AssemblyMarker { }
