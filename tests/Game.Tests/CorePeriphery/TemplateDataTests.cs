/*
 * Tests how the template tables are loaded from JSON files and how their rows are looked up. In
 * the loading tests, Ship puts files in the host's resource folder, LoadTempaltes starts the load,
 * and stepping frames lets the results arrive; files must be in place before the load and the
 * callback checked after the frames. The other tests call Init or GetData on a table directly.
 * Parsed rows land in static Data dictionaries keyed by id.
 */
using Engine;
using FindDiff;
using Game.Tests.Core;

namespace Game.Tests.CorePeriphery;

public sealed class TemplateDataTests : IDisposable
{
    private readonly GameHost _host = new();

    public TemplateDataTests() => _host.Runtime.Create<FindDiff.Core>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes the name without its extension. CreateDirectory does nothing when the folder exists,
    /// so a test can ship several templates.
    /// </summary>
    private void Ship(string name, string json)
    {
        Directory.CreateDirectory(Path.Combine(_host.ResourcesDir, "Templates"));
        File.WriteAllText(Path.Combine(_host.ResourcesDir, "Templates", name + ".json"), json);
    }

    [Fact]
    public void A_missing_template_still_reports_completion_once_after_the_other_parsed()
    {
        Ship("PictureTransTemplate", "{\"data\":[{\"nId\":4,\"szName\":\"a\",\"szDesc\":\"b\"}]}");
        var done = 0;
        // Starts at -1 to tell "callback never ran" from "ran with an empty table". The count is
        // taken inside the callback, which proves that the rows were already there when completion
        // was reported.
        var rowsAtDone = -1;
        TemplateData.LoadTempaltes(() => { done++; rowsAtDone = PictureTransTemplateData.Data.Count; });
        Assert.Equal(0, done);
        _host.Frames(3);
        Assert.Equal(1, done);
        Assert.Equal(1, rowsAtDone);
        Assert.True(_host.Log.Contains(LogKind.Warning, "@TemplateData un find template: AchieveTemplate"));
    }

    [Fact]
    public void A_second_call_while_the_first_loads_completes_at_once()
    {
        var first = 0;
        var second = 0;
        TemplateData.LoadTempaltes(() => first++);
        TemplateData.LoadTempaltes(() => second++);
        // The second callback has run before any frame was stepped, while the first still waits. A
        // caller that arrives during a load therefore cannot take completion as a sign that the
        // rows are there.
        Assert.Equal((0, 1), (first, second));
        _host.Frames(3);
        Assert.Equal(1, first);
    }

    [Fact]
    public void A_parser_that_throws_keeps_completion_from_being_reported()
    {
        // The last one to arrive throws: nothing is left to report completion.
        Ship("AchieveTemplate", "{\"data\":[]}");
        // The text breaks off inside the array, so its parser throws, while the template shipped
        // above is valid and merely has no rows.
        Ship("PictureTransTemplate", "{\"data\":[");
        var done = 0;
        TemplateData.LoadTempaltes(() => done++);
        _host.Frames(3);
        Assert.Equal(0, done);
    }

    /// <summary>
    /// A number and a quoted number both work, since the id is parsed from its text. Text that is
    /// no uint, such as "x" or -1, gives id 0, and the row is still kept under that key with its
    /// name and description.
    /// </summary>
    [Theory]
    [InlineData("{\"nId\":\"12\",\"szName\":\"n\",\"szDesc\":\"d\"}", 12u)]
    [InlineData("{\"nId\":5,\"szName\":\"n\",\"szDesc\":\"d\"}", 5u)]
    [InlineData("{\"nId\":\"x\",\"szName\":\"n\",\"szDesc\":\"d\"}", 0u)]
    [InlineData("{\"nId\":-1,\"szName\":\"n\",\"szDesc\":\"d\"}", 0u)]
    public void A_row_id_is_read_through_its_text(string row, uint id)
    {
        PictureTransTemplateData.Init("{\"data\":[" + row + "]}");
        Assert.Equal("n", PictureTransTemplateData.Data[id].szName);
        Assert.Equal("d", PictureTransTemplateData.Data[id].szDesc);
    }

    [Fact]
    public void A_repeated_id_fails_the_parse_and_the_rows_before_stay()
    {
        // The third row repeats id 1 and throws, so 1 and 2 are in the table and 3 is never
        // reached. The rows carry nothing but an id, so both parsers must also accept rows without
        // the other fields.
        const string json = "{\"data\":[{\"nId\":1},{\"nId\":2},{\"nId\":1},{\"nId\":3}]}";
        Assert.ThrowsAny<ArgumentException>(() => PictureTransTemplateData.Init(json));
        Assert.Equal([1u, 2u], PictureTransTemplateData.Data.Keys.Order());
        Assert.ThrowsAny<ArgumentException>(() => AchieveTemplateData.Init(json));
        Assert.Equal([1u, 2u], AchieveTemplateData.Data.Keys.Order());
    }

    [Fact]
    public void GetData_logs_a_missing_row_only_when_asked_for_a_caller()
    {
        // A null caller keeps the lookup quiet. With a caller given, its full type name goes into
        // the error message, which is why this test class is named in the text expected below.
        Assert.Null(PictureTransTemplateData.GetData(9, null));
        Assert.False(_host.Log.Contains("PictureTransTemplate is null"));
        Assert.Null(PictureTransTemplateData.GetData(9, this));
        Assert.True(_host.Log.Contains(LogKind.Error, "PictureTransTemplate is null, @key = 9, @class = Game.Tests.CorePeriphery.TemplateDataTests"));
        Assert.Null(AchieveTemplateData.GetData(9, this));
        Assert.True(_host.Log.Contains(LogKind.Error, "AchieveTemplate is null, @key = 9"));
    }

    [Fact]
    public void The_shipped_templates_load_whole()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources", "Templates");
        // Copies the templates from the test output folder into the host's own resources, so the
        // real files take the same loading path as the made-up ones.
        foreach (var f in Directory.GetFiles(shipped, "*.json")) Ship(Path.GetFileNameWithoutExtension(f), File.ReadAllText(f));
        var done = false;
        TemplateData.LoadTempaltes(() => done = true);
        _host.Frames(3);
        Assert.True(done);
        Assert.NotEmpty(PictureTransTemplateData.Data);
        Assert.NotEmpty(AchieveTemplateData.Data);
        Assert.All(AchieveTemplateData.Data.Values, a => Assert.True(a.iCheckCnt > 0 && a.iPoint > 0 && a.szTitle.Length > 0));
        // Matches the tag alone, so a warning about any template that was not found would fail the
        // test.
        Assert.False(_host.Log.Contains(LogKind.Warning, "@TemplateData"));
    }
}
