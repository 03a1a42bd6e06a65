/*
 * Draws a developer console with an immediate-mode GUI and gathers what it shows. Awake subscribes
 * to the log and registers a frame stage; after that Update measures the frame rate, LogHandler
 * stores entries, and the stage calls OnGUI between Gui.Begin and Gui.End. OnGUI draws either a
 * small FPS button or the expanded window, whose tab methods read and change the fields of this
 * object. Destroying the object undoes both registrations.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Toolkit;
using Toolkit.Immediate;

namespace FindDiff;

/// <summary>
/// An on-screen console for development scenes: the log with filters, frame rate, memory,
/// system, screen, quality and environment facts, and a field for typed instructions. It acts
/// only when a scene holds it and <see cref="AllowDebugging"/> is on; the game's scenes do not.
/// </summary>
public sealed class Debugger : SceneObject
{
    public const int BTN_H = 100;
    public const string TF_GM_INDTRUCTION = "tfGMInstruction";
    /// <summary>Drawn after the retained UI.</summary>
    public const int DrawOrder = 300;

    private static readonly uint White = DrawCommand.Rgba(255, 255, 255, 255);
    private static readonly uint Grey = DrawCommand.Rgba(128, 128, 128, 255);
    private static readonly uint Yellow = DrawCommand.Rgba(255, 235, 4, 255);
    private static readonly uint Red = DrawCommand.Rgba(255, 0, 0, 255);

    public bool AllowDebugging = true;
    public Func<string, bool>? gmInstructionHandleCallback;
    /// <summary>What the "release unused resources" button runs.</summary>
    public Action? releaseUnusedResources;

    internal DebugType _debugType = DebugType.Console;
    internal readonly List<LogData> _logInformations = new();
    /// <summary>
    /// Index into the full, unfiltered log list, so changing a filter does not move the selection;
    /// -1 means nothing is selected.
    /// </summary>
    internal int _currentLogIndex = -1;
    internal int _infoLogCount, _warningLogCount, _errorLogCount, _fatalLogCount;
    internal bool _showInfoLog = true, _showWarningLog = true, _showErrorLog = true, _showFatalLog = true;
    internal bool _expansion;
    internal RectF _windowRect = new(0, 0, 200, 140);
    /// <summary>
    /// The GUI is rebuilt on each pass, so scroll offsets have to live here between passes.
    /// </summary>
    internal float _scrollLogView, _scrollCurrentLogView, _scrollSystemView;
    internal int _fps;
    internal uint _fpsColor = White;
    internal int _frameNumber;
    internal double _lastShowFPSTime;
    internal string _currGmInstruction = "";
    internal bool _fullScreen;

    /// <summary>
    /// Remembers whether Awake subscribed, because AllowDebugging may have changed by the time the
    /// object is destroyed.
    /// </summary>
    private bool _hooked;
    private Stage? _stage;
    internal ImmediateGui Gui { get; } = new();

    /// <summary>
    /// The flag must be on at creation: without the log hook and the frame stage set up here,
    /// turning it on later draws nothing.
    /// </summary>
    protected override void Awake()
    {
        if (!AllowDebugging) return;
        Runtime.Log.Received += OnLogEntry;
        _hooked = true;
        _stage = new Stage(this);
        Runtime.AddFrameStage(_stage);
        _lastShowFPSTime = Runtime.Clock.RealTimeSinceStartup;
    }

    protected override void OnDestroyed() => OnDestory();

    /// <summary>
    /// Can run more than once, since each registration is forgotten as soon as it is undone.
    /// </summary>
    public void OnDestory()
    {
        if (_hooked) Runtime.Log.Received -= OnLogEntry;
        _hooked = false;
        if (_stage != null) Runtime.RemoveFrameStage(_stage);
        _stage = null;
    }

    // The log stream raises on the thread that logged; the console's lists are the main thread's.
    private void OnLogEntry(LogEntry e)
    {
        if (!AllowDebugging) return;
        if (Runtime.IsMainThread) LogHandler(e.Message, e.StackTrace, e.Kind);
        else Runtime.WorkQueue.Post(() => LogHandler(e.Message, e.StackTrace, e.Kind));
    }

    public void LogHandler(string condition, string stackTrace, LogKind type)
    {
        // The time is taken here, so an entry logged on another thread shows when the main thread
        // handled it.
        var entry = new LogData
        {
            time = GameClock.LocalNow.ToString("HH:mm:ss", CultureInfo.InvariantCulture),
            message = condition ?? "",
            stackTrace = stackTrace ?? "",
        };
        // The strings set here are the ones Passes and ConsoleTab match on, so a new kind needs a
        // change in all three places. Exceptions count as errors, and asserts become "Fatal".
        switch (type)
        {
            case LogKind.Error or LogKind.Exception: entry.type = "Error"; _errorLogCount++; break;
            case LogKind.Assert: entry.type = "Fatal"; _fatalLogCount++; break;
            case LogKind.Warning: entry.type = "Warning"; _warningLogCount++; break;
            default: entry.type = "Info"; _infoLogCount++; break;
        }
        _logInformations.Add(entry);
        // Red is tested last, so once there is an error, later warnings do not turn the button
        // yellow.
        if (_warningLogCount > 0) _fpsColor = Yellow;
        if (_errorLogCount > 0) _fpsColor = Red;
    }

    protected override void Update()
    {
        if (!AllowDebugging) return;
        _frameNumber++;
        var now = Runtime.Clock.RealTimeSinceStartup;
        var elapsed = now - _lastShowFPSTime;
        // Counts frames over at least one second and divides by the time that really passed: 90
        // frames in 1.5 s show as 60.
        if (elapsed < 1.0) return;
        _fps = (int)Math.Round(_frameNumber / elapsed);   // 50 frames in 0.99999 s is 50, not 49
        _frameNumber = 0;
        _lastShowFPSTime = now;
    }

    public void gmInstructionHandle()
    {
        // The callback's bool result is not read, and the text is cleared with or without a
        // callback.
        if (gmInstructionHandleCallback != null) gmInstructionHandleCallback(_currGmInstruction);
        else GameLog.Info("No gm instruction callback was registered!");
        _currGmInstruction = "";
    }

    public void ClearLog()
    {
        _logInformations.Clear();
        _infoLogCount = _warningLogCount = _errorLogCount = _fatalLogCount = 0;
        // The old index would otherwise select whichever new entry reached that position.
        _currentLogIndex = -1;
    }

    internal bool Passes(LogData d) => d.type switch
    {
        "Info" => _showInfoLog,
        "Warning" => _showWarningLog,
        "Error" => _showErrorLog,
        "Fatal" => _showFatalLog,
        _ => true,
    };

    /// <summary>One interface pass.</summary>
    internal void OnGUI(ImmediateGui ui)
    {
        if (!AllowDebugging) return;
        // BeginWindow takes the rectangle by ref, and its result is stored before a button further
        // down may replace it.
        var rect = _windowRect;
        ui.BeginWindow(ref rect, "DEBUGGER");
        _windowRect = rect;
        if (_expansion) ExpansionGUIWindow(ui);
        else if (ui.Button("FPS:" + _fps.ToString(CultureInfo.InvariantCulture), 160, 60, _fpsColor))
        {
            // The expanded content appears on the next pass; this one still finishes the small
            // window.
            _expansion = true;
            _windowRect = new RectF(0, 0, Runtime.Screen.Width, Runtime.Screen.Height);
        }
        ui.EndWindow();
    }

    private void ExpansionGUIWindow(ImmediateGui ui)
    {
        ui.BeginRow();
        // Leaves 400 of the width to the rest of the row, but never goes under 200: a 1000-wide
        // window gives 600, a 500-wide one gives 200.
        _currGmInstruction = ui.TextField(TF_GM_INDTRUCTION, _currGmInstruction, Math.Max(200, _windowRect.Width - 400));
        // Held in a local so that the instruction runs only after the row is closed.
        var confirm = ui.Button("Confirm", 0, BTN_H);
        ui.EndRow();
        // Return counts only while the instruction field has the focus, so pressing it elsewhere
        // sends nothing.
        if (confirm || (ui.ReturnPressed && ui.FocusedControl == TF_GM_INDTRUCTION)) gmInstructionHandle();

        ui.BeginRow();
        if (ui.Button("FPS:" + _fps.ToString(CultureInfo.InvariantCulture), 0, BTN_H, _fpsColor))
        {
            // The rest of this pass still draws the current tab; the small view comes with the
            // next one.
            _expansion = false;
            _windowRect = new RectF(0, 0, 200, 140);
        }
        // The tab buttons come from the enum, so a new member gets its button by itself but draws
        // nothing until the switch below has a case for it.
        foreach (var t in Enum.GetValues<DebugType>())
            if (ui.Button(t.ToString(), 0, BTN_H, face: _debugType == t ? White : Grey, color: DrawCommand.Rgba(0, 0, 0, 255)))
                _debugType = t;
        ui.EndRow();

        switch (_debugType)
        {
            case DebugType.Console: ConsoleTab(ui); break;
            case DebugType.Memory: MemoryTab(ui); break;
            case DebugType.System: SystemTab(ui); break;
            case DebugType.Screen: ScreenTab(ui); break;
            case DebugType.Quality: QualityTab(ui); break;
            case DebugType.Environment: EnvironmentTab(ui); break;
        }
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void ConsoleTab(ImmediateGui ui)
    {
        ui.BeginRow();
        // Clearing happens before the list is drawn, so the loop below already sees it empty in
        // the same pass.
        if (ui.Button("Clear", 0, BTN_H)) ClearLog();
        // Each toggle shows its count of all stored entries of that type, including those the
        // filter hides.
        _showInfoLog = ui.Toggle(_showInfoLog, "Info [" + N(_infoLogCount) + "]");
        _showWarningLog = ui.Toggle(_showWarningLog, "Warning [" + N(_warningLogCount) + "]");
        _showErrorLog = ui.Toggle(_showErrorLog, "Error [" + N(_errorLogCount) + "]");
        _showFatalLog = ui.Toggle(_showFatalLog, "Fatal [" + N(_fatalLogCount) + "]");
        ui.EndRow();

        // Takes 45% of the window height with a floor of 200: 1000 gives 450, while the collapsed
        // height of 140 would give only 63 and so uses 200.
        var listHeight = Math.Max(200, _windowRect.Height * 0.45f);
        ui.BeginScroll(ref _scrollLogView, listHeight);
        for (var i = 0; i < _logInformations.Count; i++)
        {
            var d = _logInformations[i];
            // Hidden entries are skipped rather than renumbered, which keeps i usable as the
            // selection index.
            if (!Passes(d)) continue;
            var color = d.type switch { "Warning" => Yellow, "Error" or "Fatal" => Red, _ => White };
            if (ui.Button("[" + d.time + "] " + d.type + " " + d.message, _windowRect.Width - 120, 0, color, face: i == _currentLogIndex ? Grey : null))
                _currentLogIndex = i;
        }
        ui.EndScroll();

        ui.BeginScroll(ref _scrollCurrentLogView, Math.Max(120, _windowRect.Height * 0.2f));
        // The range check covers both -1 and a list that has become shorter than the index.
        if (_currentLogIndex >= 0 && _currentLogIndex < _logInformations.Count)
        {
            var d = _logInformations[_currentLogIndex];
            ui.Label(d.message + "\r\n\r\n" + d.stackTrace);
        }
        ui.EndScroll();
    }

    private void MemoryTab(ImmediateGui ui)
    {
        ui.Label("Memory Information");
        // Passing false reads the figure without waiting for a collection. Integer division drops
        // the fraction, so 5.9 MB shows as 5.
        ui.Label("托管内存：" + N((int)(GC.GetTotalMemory(false) / (1024 * 1024))) + "MB");
        // A callback set from outside replaces the built-in ReleaseUnused rather than running
        // beside it.
        if (ui.Button("卸载未使用的资源", 0, BTN_H)) (releaseUnusedResources ?? ReleaseUnused)();
        if (ui.Button("使用GC垃圾回收", 0, BTN_H)) GC.Collect();
    }

    private void SystemTab(ImmediateGui ui)
    {
        var d = Runtime.Device;
        ui.Label("System Information");
        ui.BeginScroll(ref _scrollSystemView, Math.Max(200, _windowRect.Height - 400));
        ui.Label("操作系统：" + d.OperatingSystem);
        // This is the memory the garbage collector considers available, which a container limit
        // can make smaller than the machine's physical memory.
        ui.Label("系统内存：" + N((int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024))) + "MB");
        ui.Label("处理器：" + System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture);
        ui.Label("处理器数量：" + N(Environment.ProcessorCount));
        ui.Label("显卡：" + "");
        ui.Label("显卡类型：" + "");
        ui.Label("显存：" + "0MB");
        ui.Label("显卡标识：" + "0");
        ui.Label("显卡供应商：" + "");
        ui.Label("显卡供应商标识码：" + "0");
        ui.Label("设备模式：" + d.Model);
        ui.Label("设备名称：" + Environment.MachineName);
        ui.Label("设备类型：" + d.DeviceType);
        ui.Label("设备标识：" + d.UniqueId);
        ui.EndScroll();
    }

    private void ScreenTab(ImmediateGui ui)
    {
        ui.Label("Screen Information");
        ui.Label("DPI：" + Runtime.Device.Dpi.ToString(CultureInfo.InvariantCulture));
        ui.Label("分辨率：" + N(Runtime.Screen.Width) + " x " + N(Runtime.Screen.Height));
        _fullScreen = ui.Toggle(_fullScreen, "全屏");
    }

    private void QualityTab(ImmediateGui ui)
    {
        ui.Label("Quality Information");
        var level = QualityUtil.QualityLevel;
        var names = QualityUtil.QualityNames;
        // The lowest level is tested first, so a list with a single level is marked as lowest, not
        // highest.
        var mark = level == 0 ? " [最低]" : level == names.Length - 1 ? " [最高]" : "";
        ui.Label("图形质量：" + names[level] + mark);
        if (ui.Button("降低一级图形质量", 0, BTN_H)) QualityUtil.QualityLevel = level - 1;
        if (ui.Button("提升一级图形质量", 0, BTN_H)) QualityUtil.QualityLevel = level + 1;
    }

    private void EnvironmentTab(ImmediateGui ui)
    {
        var d = Runtime.Device;
        ui.Label("Environment Information");
        ui.Label("项目名称：" + d.AppName);
        ui.Label("项目版本：" + d.AppVersion);
        ui.Label("引擎版本：" + (typeof(Runtime).Assembly.GetName().Version?.ToString() ?? ""));
        ui.Label("公司名称：" + CompanyName);
        if (ui.Button("退出程序", 0, BTN_H)) Runtime.Quit();
    }

    private static void ReleaseUnused()
    {
        // Blocks the calling thread until pending finalizers have run, so the frame that handles
        // the button can take longer.
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    /// <summary>Shown on the environment tab; a setting of the build.</summary>
    public static string CompanyName = "";

    private sealed class Stage(Debugger owner) : IFrameStage
    {
        public int Order => DrawOrder;

        public void RunFrame(Runtime rt)
        {
            // Checked on each frame because the flag can be switched off after the stage was
            // registered.
            if (owner.IsDestroyed || !owner.AllowDebugging) return;
            owner.Gui.Begin(rt.Input, rt.DrawList);
            // The finally block pairs End with Begin even when a tab or an instruction callback
            // throws.
            try { owner.OnGUI(owner.Gui); }
            finally { owner.Gui.End(); }
        }
    }
}
