/*
 * Declares an empty static class that can be named but never instantiated.
 */
namespace Sdk;

internal static class AssemblyMarker { }
