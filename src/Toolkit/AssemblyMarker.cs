/*
 * Declares one empty static class, visible only inside its own assembly.
 */
namespace Toolkit;

internal static class AssemblyMarker { }
