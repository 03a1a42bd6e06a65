using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Engine.Headless;
using FindDiff;
using Toolkit;

namespace Game.Tests.Core;

/// <summary>
/// The real game booting on the shipped data in scratch folders, with one file swapped for a
/// damaged one (everything else links back to the shipped files) and a saved game of a later
/// run: coins and keys, six passed levels, the parlor with a placed piece, a picked language.
/// </summary>
internal sealed class DamagedBootHost : IDisposable
{
    public static readonly string ShippedData = Path.Combine(AppContext.BaseDirectory, "Data");
    public static readonly string ShippedResources = Path.Combine(AppContext.BaseDirectory, "Resources");

    public const int Coins = 345;
    public const int Keys = 2;
    public const int Passed = 6;
    public const string House = "{\"lstRooms\":[{\"type\":0,\"lstFurniturePlaced\":[],\"strUtc\":\"\"},{\"type\":1,\"lstFurniturePlaced\":[0,10101],\"strUtc\":\"1700000000\"}],"
        + "\"lstFurnitures\":[{\"id\":10101,\"strUtcUnlock\":\"1700000000\"}]}";

    private static int[]? _ids;

    public DamagedBootHost()
    {
        Root = Path.Combine(Path.GetTempPath(), "finddiff-tests", Guid.NewGuid().ToString("N"));
        Data = LinkedCopy.Make(ShippedData, Path.Combine(Root, "Data"));
        Resources = LinkedCopy.Make(ShippedResources, Path.Combine(Root, "Resources"));
        Writable = Directory.CreateDirectory(Path.Combine(Root, "W")).FullName;
    }

    public string Root { get; }
    public string Data { get; }
    public string Resources { get; }
    public string Writable { get; }
    public HeadlessHost? Host { get; private set; }
    public Log Log => Host!.Log;
    public KeyValueStore Store => Host!.Store;

    /// <summary>The first level ids of the shipped table, in play order.</summary>
    public static int[] ShippedIds => _ids ??= ReadShippedIds();

    /// <summary>Puts <paramref name="content"/> in place of a shipped file ("Data/..." or "Resources/...") or a file of the writable folder ("W/...").</summary>
    public void Replace(string relative, byte[] content) => LinkedCopy.Replace(Root, relative, content);

    /// <summary>The saved game of a later run, written as the game writes it.</summary>
    public static void SaveGame(KeyValueStore s)
    {
        s.SetString(GameModel.PREFS_INSTALLATION_UTC, "1700000000");
        s.SetInt(GameModel.PREFS_COIN_CNT, Coins);
        s.SetInt(GameModel.PREFS_BOX_KEYS_CNT, Keys);
        var recs = ShippedIds.Take(Passed).Select(id => "{\"id\":" + id + ",\"durPass\":30,\"arrDurFinded\":[1,2,3,4,5],\"cntError\":0,\"cntUseTips\":0}");
        s.SetString(DiffModel.PREFS_PASSED_INFO, "{\"data\":[" + string.Join(",", recs) + "]}");
        s.SetInt(DiffModel.PREFS_CUR_LEVEL_ID, ShippedIds[Passed]);
        s.SetInt(DiffModel.PREFS_CUR_LV, Passed + 1);
        s.SetString(MyHouseData.PREFS_MY_HOUSE_DATA, House);
        s.SetString(LangueModel.PREFS_KEY_LANGUE, LangueCode.en_US);
    }

    /// <summary>Starts the engine over the folders (the store file is read now) and boots the game for <paramref name="frames"/> frames.</summary>
    public DamagedBootHost Boot(Action<KeyValueStore>? beforeBoot = null, int frames = 90)
    {
        Host = new HeadlessHost(Data, Resources, Writable);
        GameStatics.ResetAll();
        UiSystem.Attach(Host.Runtime);
        beforeBoot?.Invoke(Host.Store);
        Host.Load(GameScene.Build([]));
        Host.Step(frames);
        return this;
    }

    public bool OnMainScreen => WindowManager.GetWindow(WindowId.MAIN) is MainWindow && UIStacker.CurActiveState == "WIN_MAIN";

    /// <summary>A shipped UI bundle, deciphered, with its description changed by <paramref name="damage"/>.</summary>
    public static byte[] DamagedPackage(string name, Action<JsonObject> damage)
    {
        var bytes = File.ReadAllBytes(Path.Combine(ShippedData, "UI", name.ToLowerInvariant()));
        var plain = Decipher(bytes);
        using var src = new ZipArchive(new MemoryStream(plain));
        using var ms = new MemoryStream();
        using (var dst = new ZipArchive(ms, ZipArchiveMode.Create, true))
            foreach (var e in src.Entries)
            {
                using var r = e.Open();
                using var w = dst.CreateEntry(e.FullName).Open();
                if (!e.FullName.EndsWith("_fui", StringComparison.Ordinal)) { r.CopyTo(w); continue; }
                var doc = JsonNode.Parse(r)!.AsObject();
                damage(doc);
                w.Write(Encoding.UTF8.GetBytes(doc.ToJsonString()));
            }
        return ms.ToArray();
    }

    /// <summary>A shipped enciphered file with one byte of its ciphertext changed.</summary>
    public static byte[] FlippedShipped(string relative)
    {
        var b = File.ReadAllBytes(Path.Combine(ShippedData, relative));
        b[b.Length / 2] ^= 0x5A;
        return b;
    }

    private static byte[] Decipher(byte[] bytes)
    {
        var (key, iv, marker) = Settings();
        var m = Encoding.UTF8.GetBytes(marker);
        if (bytes.Length < m.Length || !bytes.AsSpan(0, m.Length).SequenceEqual(m)) return bytes;
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes.DecryptCbc(bytes.AsSpan(m.Length), Encoding.UTF8.GetBytes(iv));
    }

    private static int[] ReadShippedIds()
    {
        using var doc = JsonDocument.Parse(Decipher(File.ReadAllBytes(Path.Combine(ShippedData, DiffInfosSet.TABLE_PATH))));
        return doc.RootElement.GetProperty("levels").EnumerateArray()
            .OrderBy(l => l.GetProperty("level").GetInt32()).Select(l => l.GetProperty("id").GetInt32()).ToArray();
    }

    private static (string Key, string Iv, string Marker) Settings()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "content", "build-settings.json");
            if (!File.Exists(p)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(p));
            var r = doc.RootElement;
            return (r.GetProperty("cipherKey").GetString()!, r.GetProperty("cipherIv").GetString()!, r.GetProperty("cipherMarker").GetString()!);
        }
        throw new FileNotFoundException("content/build-settings.json not found above " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        UiSystem.Detach();
        UiSystem.Reset();
        Host?.Dispose();
        LinkedCopy.Delete(Root);
    }
}
