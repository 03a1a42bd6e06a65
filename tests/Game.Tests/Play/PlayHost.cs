using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using FindDiff;
using Game.Tests.Core;
using Toolkit;

namespace Game.Tests.Play;

/// <summary>A headless game with the toolkit attached, the cipher set and a small level table.</summary>
internal sealed class PlayHost : IDisposable
{
    private readonly GameHost _game = new();

    public PlayHost()
    {
        UiSystem.Attach(_game.Runtime);
        ZubraSishimi.InitSushi(CipherFixture.KEY, CipherFixture.IV, CipherFixture.MARKER);
    }

    public GameHost Game => _game;
    public Runtime Runtime => _game.Runtime;
    public KeyValueStore Store => _game.Runtime.Store;

    /// <summary>A level row: id, level number and five points (defaults spread over a 720x510 picture).</summary>
    public static string Level(int id, int level, params (float x, float y)[] pts)
    {
        if (pts.Length == 0) pts = [(100, 100), (300, 100), (500, 100), (100, 400), (500, 400)];
        var p = string.Join(",", pts.Select(v => string.Create(CultureInfo.InvariantCulture, $"{{\"x\":{v.x},\"y\":{v.y}}}")));
        return string.Create(CultureInfo.InvariantCulture, $"{{\"id\":{id},\"from\":0,\"level\":{level},\"fileA\":\"lv{id}_a.png\",\"fileB\":\"lv{id}_b.png\",\"diffs\":[{p}]}}");
    }

    public static string Table(params string[] rows) => "{\"levels\":[" + string.Join(",", rows) + "]}";

    /// <summary>Levels 1..n with ids 100 + level.</summary>
    public static string Table(int n) => Table(Enumerable.Range(1, n).Select(l => Level(100 + l, l)).ToArray());

    public void WriteTable(string json, bool encipher = true)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        _game.Headless.WritePackaged(DiffInfosSet.TABLE_PATH, encipher ? CipherFixture.Encipher(bytes) : bytes);
    }

    /// <summary>Writes the table and runs the progress start-up on it, as the preload window does.</summary>
    public void StartWith(string json, bool encipher = true)
    {
        WriteTable(json, encipher);
        DiffModel.inst.InitCfgInfo();
    }

    /// <summary>A new run over the same saved data (statics fresh, table loaded again).</summary>
    public void Restart(string json)
    {
        PlayStatics.ResetAll();
        StartWith(json);
    }

    public static LevelInst Pass(int id, float dur, int errors = 0, int hints = 0) =>
        LevelInst.GenInfo(id, dur, [1, 2, 3, 4, 5], errors, hints);

    public List<object?> Listen(MsgType type)
    {
        var got = new List<object?>();
        Message.AddListener(type, got.Add);
        return got;
    }

    public int Count(LogKind kind, string text) => _game.Count(kind, text);

    public void Frames(int n) => _game.Frames(n);
    public void Seconds(double s) => _game.Headless.StepSeconds(s);

    public static Vector2 V(float x, float y) => new(x, y);

    public void Dispose()
    {
        UiSystem.Detach();
        UiSystem.Reset();
        _game.Dispose();
    }
}
