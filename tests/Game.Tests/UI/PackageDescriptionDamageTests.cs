/*
 * Feeds broken package descriptions through the loader and checks that they end as one clear error
 * instead of an exception. Package builds a small valid Common description around the JSON text it
 * is given, so each row of Damaged spoils a single place and names the cause expected in the log.
 * The tests follow the failure outwards, from the waiting load callbacks to a window that was
 * waiting for the package. The last one covers a description that is sound but carries a different
 * name.
 */
using System.Text;
using Engine;
using FindDiff;
using Toolkit;

namespace Game.Tests.UI;

public sealed class PackageDescriptionDamageTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Comes first in the list, so ConfirmFrame is component 1, the index that some expected
    /// messages contain.
    /// </summary>
    private const string Button = "{\"id\":\"bf2n7\",\"name\":\"BtnFlatNormal\",\"kind\":\"button\",\"w\":200,\"h\":80}";

    /// <summary>
    /// Both arguments are pasted in as raw JSON. The extra text follows the children inside
    /// ConfirmFrame, so it has to begin with a comma.
    /// </summary>
    private static string Package(string children, string extra = "") =>
        "{\"id\":\"qkml7bqk\",\"name\":\"Common\",\"atlases\":[\"atlas0.png\"],\"components\":[" + Button + ","
        + "{\"id\":\"cs1yb\",\"name\":\"ConfirmFrame\",\"w\":560,\"h\":400,\"children\":" + children + extra + "}]}";

    // Each description is damaged in one place that used to throw while the package was indexed or a frame was built.
    public static TheoryData<string, string> Damaged => new()
    {
        { "{\"id\":\"qkml7bqk\",\"name\":\"Common\",\"components\":[" + Button + ",null]}", "component 1 is null" },
        { Package("[{\"type\":\"text\",\"name\":\"txtTitle\"},null]"), "component ConfirmFrame: child 1 is null" },
        { Package("[{\"type\":null,\"name\":\"txtTitle\"}]"), "component ConfirmFrame: child txtTitle: type is null" },
        { Package("[]", ",\"transitions\":[{\"name\":\"t0\",\"keys\":[null]}]"), "component ConfirmFrame: transition t0 key 0 is null" },
        { Package("[]", ",\"transitions\":[{\"name\":\"t0\",\"keys\":[{\"time\":0,\"prop\":null}]}]"), "component ConfirmFrame: transition t0 key 0 has no property" },
        { Package("[{\"type\":\"graph\",\"name\":\"bg\",\"gears\":[{\"kind\":\"xy\",\"controller\":\"c1\",\"values\":{\"p0\":\"#FF7A8A\"}}]}]", ",\"controllers\":[{\"name\":\"c1\",\"pages\":[\"p0\"]}]"),
            "component ConfirmFrame: child bg: gear xy value \"#FF7A8A\" on page p0 is not numbers" },
        { Package("[{\"type\":\"graph\",\"name\":\"bg\",\"x\":1e400}]"), "Components[1].Children[0].X is not a finite number" },
        { Package("null"), "component ConfirmFrame: children is null" },
        { Package("[{\"type\":\"graph\",\"name\":\"bg\",\"x\":\"#FFFFFF\"}]"), "does not read" },
        { "{\"id\":null,\"name\":\"Common\",\"components\":[]}", "id is null" },
    };

    /// <summary>
    /// The rows range from nulls to text that parses but cannot be used: 1e400 is valid JSON, yet
    /// too large for a double, and must be reported as not finite.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_malformed_description_fails_the_load_for_every_waiter_with_the_real_cause(string description, string cause)
    {
        _ui.AddBundle("Common", UiHost.Zip("Common", Encoding.UTF8.GetBytes(description)));
        // Holds the load back so that both requests are waiting when it fails; otherwise the first
        // could finish before the second is made.
        _ui.HoldLoads = true;
        int doneA = 0, doneB = 0, failA = 0, failB = 0;
        UITool.LoadUIPackage("Common", () => doneA++, true, "", () => failA++);
        UITool.LoadUIPackage("Common", () => doneB++, true, "", () => failB++);
        _ui.ReleaseLoads();

        // Each waiter hears of the failure exactly once, and neither is told that the load
        // succeeded.
        Assert.Equal((0, 0, 1, 1), (doneA, doneB, failA, failB));
        // The name must not stay marked as loading, and no half-built package may remain under it.
        Assert.False(UITool.IsLoading("Common"));
        Assert.Null(Pack.GetByName("Common"));
        // Two waiters still give one error line, because they share one load.
        Assert.Single(_ui.Log.Recent, e => e.Kind == LogKind.Error && e.Message.StartsWith("@UITool failed to load UI package Common: ", StringComparison.Ordinal)
            && e.Message.Contains(cause, StringComparison.Ordinal));
        Assert.Contains(UIErrorNotice.Lines, l => l.Contains("\"Common\"", StringComparison.Ordinal));
        Assert.DoesNotContain(_ui.Log.Recent, e => e.Kind == LogKind.Exception);
    }

    [Fact]
    public void A_window_waiting_for_a_malformed_package_is_dropped_and_can_be_opened_again()
    {
        WinTool.RegisterWindows();
        _ui.AddBundle("Common", UiHost.Zip("Common", Encoding.UTF8.GetBytes(Package("[null]"))));
        WinTool.ShowConfirm("text", "title");
        _ui.Step(2);
        // Nothing is left behind for the id, neither a pending open nor a window.
        Assert.False(WindowManager.IsOpening(WindowId.CONFIRM));
        Assert.Null(WindowManager.GetWindow(WindowId.CONFIRM));
        Assert.True(_ui.Log.Contains(LogKind.Error, "@WindowManager window failed to open CONFIRM: UI package Common failed to load"));
    }

    [Fact]
    public void A_description_that_calls_itself_by_another_name_loads_under_the_name_asked_for()
    {
        // Only the package's own name matches the quoted text, so the component names stay as they
        // are.
        _ui.AddBundle("Common", UiHost.Zip("Common", Encoding.UTF8.GetBytes(Package("[]").Replace("\"name\":\"Common\"", "\"name\":\"CommonCommon\"", StringComparison.Ordinal))));
        var done = 0;
        UITool.LoadUIPackage("Common", () => done++, true, "");
        // The callback has already run without a step, since loads are not held here.
        Assert.Equal(1, done);
        Assert.NotNull(Pack.CreateObject("Common", "ConfirmFrame"));
        // The name inside the description is not registered, so lookups work only by the name that
        // was asked for.
        Assert.Null(Pack.GetByName("CommonCommon"));
        Assert.True(_ui.Log.Contains(LogKind.Warning, "@Pack description Common_fui calls itself CommonCommon; loaded as Common"));
    }
}
