/*
 * Runs LangueModel on small language tables written into a WalletHost's resources and reads the
 * outcome through GameText, the toolkit's StringTable and the host's log. A test builds the host,
 * writes its files under Langue/, calls Init to load them and only then asserts. After a language
 * change it calls Init again before reading. The cases separate three outcomes: a missing code
 * table leaves the loaded one in force, an unreadable one drops back to the source texts, and a
 * single bad translation loses only its own entry.
 */
using System.Globalization;
using System.Xml;
using Engine;
using FindDiff;
using Game.Tests.Wallet;

namespace Game.Tests.Localisation;

public class CodeTextTableTests
{
    /// <summary>
    /// Writes just the code table and leaves Init to the caller, so a test can add further files
    /// before anything is loaded. The caller owns the returned host and disposes it.
    /// </summary>
    private static WalletHost English(string table)
    {
        var host = new WalletHost(language: "English");
        host.WriteResource("Langue/en_US_code.xml", table);
        return host;
    }

    [Fact]
    public void Without_a_table_every_text_is_its_source_and_formats_as_such()
    {
        using var host = new WalletHost();
        Assert.Equal("找茬[br][/br][size=24](第{0}关)[/size]", GameText.UI_8);
        // The square-bracket markup means nothing to string.Format, so only {0} is replaced: 7
        // turns 第{0}关 into 第7关.
        Assert.Equal("找茬[br][/br][size=24](第7关)[/size]", string.Format(CultureInfo.InvariantCulture, GameText.UI_8, 7));
    }

    [Fact]
    public void Lookups_fall_back_to_the_source_and_happen_at_every_read()
    {
        using var host = English("<table><t original=\"Vexilo!\">Spot Master</t><t original=\"点击开始游戏\">Tap to start</t></table>");
        host.WriteResource("Langue/ru_code.xml", "<table><t original=\"点击开始游戏\">Нажмите, чтобы начать</t></table>");
        LangueModel.inst.Init();
        Assert.Equal("Spot Master", GameText.UI_4); // the title is looked up like any text
        Assert.Equal("Tap to start", GameText.UI_0);
        Assert.Equal("重置游戏", GameText.UI_1);

        LangueModel.inst.ChangeLangue("ru");
        LangueModel.inst.Init();
        Assert.Equal("Нажмите, чтобы начать", GameText.UI_0);
        // The Russian table has no entry for the title, so its source returns. "Spot Master" here
        // would mean that entries of the English table had survived the switch.
        Assert.Equal("Vexilo!", GameText.UI_4);
    }

    [Fact]
    public void Texts_without_a_source_stay_empty_even_when_the_table_has_the_empty_key()
    {
        using var host = English("<table><t original=\"\">surprise</t></table>");
        LangueModel.inst.Init();
        Assert.Equal("", GameText.TIPS_4);
        Assert.Equal("", GameText.NOTIFY_0);
        Assert.Equal("surprise", LangueModel.inst.TransCodeText(""));
    }

    [Fact]
    public void A_missing_table_warns_and_keeps_the_old_one()
    {
        using var host = English("<table><t original=\"重置游戏\">Reset game</t></table>");
        LangueModel.inst.Init();
        LangueModel.inst.ChangeLangue("ko");
        LangueModel.inst.Init();
        // Neither Korean file exists, and each one missing gives its own warning. The English
        // table stays loaded, so the text below is still "Reset game" and not its source.
        Assert.Equal(1, host.Count(LogKind.Warning, "un find langue code text @ko"));
        Assert.Equal(1, host.Count(LogKind.Warning, "un find langue ui text @ko"));
        Assert.Equal("Reset game", GameText.UI_1);
    }

    /// <summary>
    /// Most rows open with a valid "Reset game" entry and break later: a cut-off entry, a comment
    /// between entries, a blank translation, a repeated key, an entry without its original
    /// attribute. A parser that published entries as it read them would let that first one through.
    /// </summary>
    public static TheoryData<string> Malformed => new()
    {
        "not xml at all",
        "",
        "<table><t original=\"重置游戏\">Reset game</t><t original=\"点击开",
        "<table><t original=\"重置游戏\">Reset game</t><!-- note --></table>",
        "<table><t original=\"重置游戏\">Reset game</t><t original=\"点击开始游戏\"></t></table>",
        "<table><t original=\"重置游戏\">Reset game</t><t original=\"重置游戏\">Again</t></table>",
        "<table><t original=\"重置游戏\">Reset game</t><t original=\"\">a</t><t>b</t></table>",
        "<!DOCTYPE table [<!ENTITY e \"Reset\">]><table><t original=\"重置游戏\">&e; game</t></table>",
        "\u0001\u00ff<<>>&&",
        "<?xml version=\"2.0\"?><table><t original=\"重置游戏\">Reset game</t></table>",
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_table_is_logged_once_with_its_path_and_every_text_shows_its_source(string table)
    {
        using var host = English(table);
        LangueModel.inst.Init();
        // The table counts as a whole: the valid entry ahead of the fault is dropped as well.
        Assert.Equal("重置游戏", GameText.UI_1);
        Assert.Equal("Vexilo!", GameText.UI_4);
        Assert.Equal(1, host.Count(LogKind.Error, "@LangueModel unreadable code text table Langue/en_US_code"));
        // A good table picked later still applies.
        host.WriteResource("Langue/de_code.xml", "<table><t original=\"重置游戏\">Zurücksetzen</t></table>");
        LangueModel.inst.ChangeLangue("de");
        LangueModel.inst.Init();
        Assert.Equal("Zurücksetzen", GameText.UI_1);
    }

    /// <summary>
    /// In turn: a number the source lacks, an unclosed brace, a lone closing brace, a name in place
    /// of a number, and {2} where the source stops at {1}.
    /// </summary>
    [Theory]
    [InlineData("第{0}关解锁", "Unlocks at level {1}")]
    [InlineData("第{0}关解锁", "Unlocks at level {0")]
    [InlineData("第{0}关解锁", "Unlocks } at level {0}")]
    [InlineData("重置游戏", "Reset {game}")]
    [InlineData("用时[color=#FFFF00]{0}[/color]秒,[br][/br]超越[color=#00FF00]{1}%[/color]的玩家！", "Time {0} beat {2}%")]
    public void A_translation_with_stray_braces_or_placeholders_shows_the_source_text(string source, string translated)
    {
        using var host = English($"<table><t original=\"{source}\">{translated}</t><t original=\"点击开始游戏\">Tap to start</t></table>");
        LangueModel.inst.Init();
        Assert.Equal(source, LangueModel.inst.TransCodeText(source));
        // The valid neighbour still translates, so the check works per entry, unlike a malformed
        // file, which loses its whole table.
        Assert.Equal("Tap to start", GameText.UI_0);
        Assert.Equal(1, host.Count(LogKind.Warning, "stray braces or placeholders"));
        // Four of the five translations would throw a FormatException here if they were returned.
        // The first, with {1}, would format quietly, so the equality check above is what catches
        // it.
        _ = string.Format(CultureInfo.InvariantCulture, LangueModel.inst.TransCodeText(source), 1, 2);
    }

    [Fact]
    public void A_translation_may_drop_or_reorder_placeholders()
    {
        const string src = "用时[color=#FFFF00]{0}[/color]秒,[br][/br]超越[color=#00FF00]{1}%[/color]的玩家！";
        // The doubled braces are escapes of the interpolated string; the file holds {1}% beaten in
        // {0} s. With 12 and 40 as arguments this gives "40% beaten in 12 s".
        using var host = English($"<table><t original=\"{src}\">{{1}}% beaten in {{0}} s</t></table>");
        LangueModel.inst.Init();
        Assert.Equal("40% beaten in 12 s", string.Format(CultureInfo.InvariantCulture, GameText.UI_9, 12, 40));
    }

    [Fact]
    public void The_ui_strings_table_becomes_the_toolkits_strings_source()
    {
        using var host = English("<table><t original=\"重置游戏\">Reset game</t></table>");
        host.WriteResource("Langue/en_US_ui.xml", "<strings><string name=\"x1-lblTitle\">Spot it</string></strings>");
        LangueModel.inst.Init();
        // One Init loads both files: the code table serves GameText, while the UI strings go to
        // the toolkit's static StringTable.Current, keyed by item id, a hyphen and the child's
        // name.
        Assert.True(Toolkit.StringTable.Current!.TryGet("x1-lblTitle", out var text));
        Assert.Equal("Spot it", text);
    }

    [Theory]
    [InlineData("<strings><string name=\"x1-lblTitle\">Spot")]
    [InlineData("<?xml version=\"2.0\"?><strings><string name=\"x1-lblTitle\">Spot it</string></strings>")]
    [InlineData("")]
    [InlineData("<!DOCTYPE s [<!ENTITY e \"x\">]><strings><string name=\"x1-lblTitle\">&e;</string></strings>")]
    public void A_malformed_ui_strings_table_is_logged_with_its_path_and_the_packages_keep_their_texts(string table)
    {
        using var host = English("<table><t original=\"重置游戏\">Reset game</t></table>");
        host.WriteResource("Langue/en_US_ui.xml", table);
        LangueModel.inst.Init();
        // With no current table the toolkit has nothing to put over the packages' own texts. The
        // next line shows that the code table loads independently of this failure.
        Assert.Null(Toolkit.StringTable.Current);
        Assert.Equal("Reset game", GameText.UI_1);
        Assert.Equal(1, host.Count(LogKind.Error, "@LangueModel unreadable UI strings table Langue/en_US_ui"));
    }
}
