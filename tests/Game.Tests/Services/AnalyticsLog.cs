using System.Text.Json.Nodes;
using Engine;
using Sdk;

namespace Game.Tests.Services;

/// <summary>Reads what the analytics stand-in wrote to "analytics.jsonl" in the writable data folder.</summary>
internal static class AnalyticsLog
{
    public static IReadOnlyList<JsonObject> Lines(Runtime rt) =>
        JsonLinesFile.Read(Path.Combine(rt.Paths.WritableData, "analytics.jsonl"));

    /// <summary>The events of any of these names, in the order they were sent.</summary>
    public static List<JsonObject> Events(Runtime rt, params string[] names) =>
        Lines(rt).Where(l => (string?)l["kind"] == "event" && names.Contains((string?)l["name"])).ToList();

    public static string Name(JsonObject ev) => (string)ev["name"]!;

    public static JsonNode Param(JsonObject ev, string name) =>
        ev["params"]!.AsArray().Single(p => (string?)p!["name"] == name)!["value"]!;

    public static int Int(JsonObject ev, string name) => (int)Param(ev, name);
}
