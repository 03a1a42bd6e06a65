/*
 * Answers platform queries with two constants, whatever device runs it.
 */
namespace FindDiff;

public static class Capabilities
{
    public static int Platform => 11;
    public static string Os => "Android";
}
