using System.Text;
using FindDiff;

namespace Fuzz;

/// <summary>
/// Saved data as the game itself writes it: a first start, then a few levels passed, coins,
/// keys, a room and furniture, a language picked. Nothing of it ships, so the seeds come from
/// the game's own writers.
/// </summary>
public static class SavedSeeds
{
    /// <summary>Every key the game reads or writes, and a few it keeps aside.</summary>
    public static readonly string[] Keys =
    [
        "coin_cnt", "box_keys_cnt", "sign_day", "installation_utc", "free_guess_cnt", "daily_reset", "passed_info", "cur_level_id",
        "cur_lv", "join_cnt", "key_find", "isScored", "guide_mark", "theme_info", "my_house_data", "langue_code", "sfx_mute",
        "music_mute", "vibrate", "passed_info_damaged", "my_house_data_damaged", "sys_hd_mod",
    ];

    private static List<byte[]>? _stores;

    public static IReadOnlyList<byte[]> Stores(World w) => _stores ??= Make(w);

    public static IReadOnlyList<byte[]> Values(World w, string key) =>
        Stores(w).Select(s => ValueOf(s, key)).Where(v => v != null).Select(v => Encoding.UTF8.GetBytes(v!)).ToList();

    private static string? ValueOf(byte[] store, string key)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(store);
        return doc.RootElement.TryGetProperty("strings", out var s) && s.TryGetProperty(key, out var v) ? v.GetString() : null;
    }

    private static List<byte[]> Make(World w)
    {
        var result = new List<byte[]>();
        var rt = w.Start();
        GameStart.ReadSaved();
        result.Add(File.ReadAllBytes(rt.Paths.StoreFile));
        for (var i = 0; i < 6; i++) GameStart.PlayALittle();
        GuideUtil.FinishGuide(GUIDE_ID.CLK_SLOT, false, true);
        LangueModel.inst.ChangeLangue("de");
        rt.Store.SetInt("sfx_mute", 1);
        result.Add(File.ReadAllBytes(rt.Paths.StoreFile));
        w.Stop();
        return result;
    }
}
