/*
 * Works the language picker by taps and checks what a switch changes: the current code, the stored
 * setting, the picker's own label and mark, and the texts of registered items. Start stores a
 * language, loads it and puts a picker on the screen; PickByTap then opens the list and taps an
 * entry. The items to retranslate are kept in a static list on UILangPickerCom, so a window has to
 * leave that list when it closes.
 */
using System.Numerics;
using FindDiff;
using Game.Tests.Play;
using Toolkit;
using UI.Common;

namespace Game.Tests.UiPeriphery;

/// <summary>The language picker on the shipped Common package and language tables.</summary>
public class LanguagePickerTests
{
    /// <summary>
    /// Counts its notifications, so a test can tell one retranslation from none or from two.
    /// </summary>
    private sealed class Counter : IRuntimeTsltItem
    {
        public int calls;
        public void UpdateTranslation() => calls++;
    }

    /// <summary>
    /// The code is stored before Init reads it, and Init runs before the picker is created, so the
    /// picker comes up showing that language. The caller disposes the returned host.
    /// </summary>
    private static (PlayWindowHost h, UILangPickerCom picker) Start(string stored)
    {
        var h = new PlayWindowHost(loadTable: false);
        h.Store.SetString(LangueModel.PREFS_KEY_LANGUE, stored);
        LangueModel.inst.Init();
        var picker = UILangPickerCom.CreateInstance()!;
        picker.SetPosition(190, 200);
        h.Root.AddChild(picker);
        h.Step();
        return (h, picker);
    }

    private static void TapOn(PlayWindowHost h, Visual v)
    {
        var p = v.LocalToGlobal(new Vector2(v.Width / 2, v.Height / 2));
        h.Tap(p.X, p.Y);
    }

    private static void PickByTap(PlayWindowHost h, UILangPickerCom picker, string code)
    {
        TapOn(h, picker.bgCurLang!);
        Assert.Equal(1, picker.ctrlSlt!.SelectedIndex);
        var list = picker.comLangsList!.lstLangs!;
        // The code has to be one of the picker's own codes; IndexOf gives -1 for others and the
        // scroll would get a bad index.
        var index = UILangPickerCom._lstLangCode.ToList().IndexOf(code);
        // An entry can be tapped only when it is in view. The step lets the scroll take effect,
        // and the item index is then turned into a child index, because the two can differ in a
        // scrolled list.
        list.ScrollToView(index);
        h.Step();
        TapOn(h, list.GetChildAt(list.ItemIndexToChildIndex(index)));
    }

    private static int MarkedIndex(UILangPickerCom picker)
    {
        var list = picker.comLangsList!.lstLangs!;
        // Looks through the buttons the list holds at the moment, requires exactly one to be
        // marked, and turns its child index back into an item index.
        var marked = Enumerable.Range(0, list.NumChildren).Where(c => ((UIBtnLang)list.GetChildAt(c)).ctrlSlt!.SelectedIndex == 1).ToList();
        return list.ChildIndexToItemIndex(Assert.Single(marked));
    }

    [Fact]
    public void The_list_names_the_fifteen_languages_and_marks_the_current_one()
    {
        var (h, picker) = Start("en_US");
        // Deconstruction cannot carry a using, so the host gets a second variable that disposes it
        // at the end of the test.
        using var _ = h;
        var list = picker.comLangsList!.lstLangs!;
        Assert.Equal(15, list.NumItems);
        Assert.Equal("Deutsche", ((UIBtnLang)list.GetChildAt(0)).Title);
        Assert.Equal("繁體中文", ((UIBtnLang)list.GetChildAt(14)).Title);
        Assert.Equal("English", picker.lblCurLang!.Text);
        Assert.Equal(1, MarkedIndex(picker));
        Assert.Equal(0, picker.ctrlSlt!.SelectedIndex);
        Assert.False(picker.comLangsList.ShownInTree);
    }

    [Fact]
    public void Picking_japanese_switches_saves_and_retranslates_live_texts_and_new_windows()
    {
        var (h, picker) = Start("en_US");
        using var _ = h;
        var counter = new Counter();
        UILangPickerCom.AddItem(counter);
        // Added a second time on purpose: the single call counted below shows that a double
        // registration is ignored.
        UILangPickerCom.AddItem(counter);
        // Built in English and never registered, to compare with a frame built after the switch.
        var before = UIDiffSettingFrame.CreateInstance()!;
        Assert.Equal("Settings", before.lblTitle!.Text);

        PickByTap(h, picker, "ja");

        Assert.Equal("ja", LangueModel.inst.langueCode);
        Assert.Equal("ja", h.Store.GetString(LangueModel.PREFS_KEY_LANGUE));
        Assert.Equal("日本語", picker.lblCurLang!.Text);
        Assert.Equal(5, MarkedIndex(picker));
        // The list closes by itself after a switch; picking the current language leaves it open,
        // as the next test shows.
        Assert.Equal(0, picker.ctrlSlt!.SelectedIndex);
        Assert.Equal(1, counter.calls);
        // Code texts follow at once; components built from now on come up in Japanese.
        Assert.Equal("ここをタップ！", UIGuidePopCom.CreateInstance()!.lblTipsDown!.Text);
        Assert.Equal("設定", UIDiffSettingFrame.CreateInstance()!.lblTitle!.Text);
        Assert.NotEqual("Tap to start", GameText.UI_0);
        // What existed before and is not registered keeps its old text.
        Assert.Equal("Settings", before.lblTitle.Text);
    }

    [Fact]
    public void Picking_the_current_language_changes_nothing()
    {
        var (h, picker) = Start("de");
        using var _ = h;
        var counter = new Counter();
        UILangPickerCom.AddItem(counter);
        // Removed after Start has loaded it, so any save would bring the key back and fail the
        // last check.
        h.Store.DeleteKey(LangueModel.PREFS_KEY_LANGUE);
        PickByTap(h, picker, "de");
        Assert.Equal(1, picker.ctrlSlt!.SelectedIndex);
        Assert.Equal(0, counter.calls);
        Assert.False(h.Store.HasKey(LangueModel.PREFS_KEY_LANGUE));
    }

    [Fact]
    public void The_settings_window_registers_for_switches_and_keeps_its_picker_hidden()
    {
        var (h, _) = Start("en_US");
        using var __ = h;
        WindowManager.Open(WindowId.SETTING);
        h.Seconds(0.5);
        var w = (DiffSettingWindow)WindowManager.GetWindow(WindowId.SETTING)!;
        Assert.Contains(w, UILangPickerCom.Items);
        var picker = (UILangPickerCom)w.frame!.GetChild("comLangue")!;
        Assert.False(picker.Visible);
        // Switches without a tap. The window is registered and gets retranslated, which must not
        // bring its hidden picker into view.
        UILangPickerCom.SwitchLang("fr");
        Assert.False(picker.Visible);
        w.Close();
        h.Seconds(0.5);
        // Once the close has finished the window must be off the static list, or later switches
        // would still call it.
        Assert.DoesNotContain(w, UILangPickerCom.Items);
    }
}
