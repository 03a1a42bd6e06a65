using System.Globalization;
using Engine;

namespace FindDiff;

/// <summary>
/// The wallet: coins and box keys, the sign-in day, the install time and whether this run is the
/// first after install. Every change of coins or keys is stored at once and announced on the bus.
/// </summary>
public sealed class GameModel
{
    public const string PREFS_COIN_CNT = "coin_cnt";
    public const string PREFS_BOX_KEYS_CNT = "box_keys_cnt";
    public const string PREFS_SIGN_DAY = "sign_day";
    public const string PREFS_INSTALLATION_UTC = "installation_utc";
    public const string PREFS_FREE_GUESS_CNT = "free_guess_cnt";

    public static GameModel inst { get; private set; } = new();

    private bool _hasInit;
    private int _coinCnt;
    private uint _installUtc;

    public int signDay { get; private set; }
    public int cntKeys { get; private set; }
    public int freeGuessCnt { get; private set; }
    public bool is1stInstall { get; private set; }

    public int coin => _coinCnt;

    private static KeyValueStore Store => Runtime.Current.Store;

    public void InitCfgInfo()
    {
        if (_hasInit) return;
        _hasInit = true;
        CLog.FireLog = false;
        AnalysticsUtil.isTest = false;
        InitDefaultInfo();
    }

    public void InitDefaultInfo()
    {
        InitInstallUtc();
        InitCoin();
        InitBoxKeys();
        InitSignInfo();
        GuideUtil.InitGuideMark();
        freeGuessCnt = 0;
    }

    public void InitInstallUtc()
    {
        if (Store.HasKey(PREFS_INSTALLATION_UTC))
        {
            var text = Store.GetString(PREFS_INSTALLATION_UTC);
            if (uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var utc))
            {
                _installUtc = utc;
                return;
            }
            // Not a first run, but the stamp is lost: count from now and keep the store readable.
            GameLog.Error("@GameModel unreadable \"" + PREFS_INSTALLATION_UTC + "\": " + text);
            _installUtc = TimeUtils.UtcSecond;
            Store.SetString(PREFS_INSTALLATION_UTC, _installUtc.ToString(CultureInfo.InvariantCulture));
            return;
        }
        _installUtc = TimeUtils.UtcSecond;
        Store.SetString(PREFS_INSTALLATION_UTC, _installUtc.ToString(CultureInfo.InvariantCulture));
        is1stInstall = true;
    }

    public void InitCoin()
    {
        _coinCnt = Store.GetInt(PREFS_COIN_CNT, 0);
        Store.SetInt(PREFS_COIN_CNT, _coinCnt);
        Message.Send(MsgType.COIN_CHANGE, 0);
    }

    public void InitBoxKeys()
    {
        cntKeys = Store.GetInt(PREFS_BOX_KEYS_CNT, 0);
        Message.Send(MsgType.BOX_KEY_CNT_CHANGE, null);
    }

    public void InitSignInfo() => signDay = Store.GetInt(PREFS_SIGN_DAY, 1);

    /// <summary>Credits coins. Only the coin fly-out calls this, when its coins reach the counter.</summary>
    public void AddCoin(int value)
    {
        _coinCnt += value;
        Store.SetInt(PREFS_COIN_CNT, _coinCnt);
        Message.Send(MsgType.COIN_CHANGE, value);
    }

    /// <summary>Spends coins; a spend below zero is refused and changes nothing.</summary>
    public void ConsumeCoin(int value)
    {
        AnalysticsUtil.OnCoinOut(value);
        if (_coinCnt - value < 0)
        {
            CLog.Log("Consume Coin Error!!!");
            return;
        }
        _coinCnt -= value;
        Store.SetInt(PREFS_COIN_CNT, _coinCnt);
        Message.Send(MsgType.COIN_CHANGE, -value);
    }

    public void AddBoxKey(int cnt)
    {
        cntKeys += cnt;
        Store.SetInt(PREFS_BOX_KEYS_CNT, cntKeys);
        Message.Send(MsgType.BOX_KEY_CNT_CHANGE, null);
    }

    /// <summary>Spends one key; without keys nothing changes.</summary>
    public void CustomBoxKeyOnce()
    {
        if (cntKeys <= 0)
        {
            CLog.Log("Consume Key Error!!!");
            return;
        }
        cntKeys--;
        Store.SetInt(PREFS_BOX_KEYS_CNT, cntKeys);
        Message.Send(MsgType.BOX_KEY_CNT_CHANGE, null);
    }

    /// <summary>Days since install, counted from 1.</summary>
    public int InstallDay => (int)MathF.Floor((float)unchecked(TimeUtils.UtcSecond - _installUtc) / 86400f) + 1;

    /// <summary>The install moment in local time.</summary>
    public DateTime InstallDate => TimeUtils.FromEpochSeconds(_installUtc);

    public void OnSignIn()
    {
        signDay = 1;
        Store.SetInt(PREFS_SIGN_DAY, 1);
        Message.Send(MsgType.LOBBY_SIGN_CHANGE, null);
    }

    public void GetGuessFreeOnce()
    {
        freeGuessCnt = Math.Max(freeGuessCnt - 1, 0);
        Store.SetInt(PREFS_FREE_GUESS_CNT, freeGuessCnt);
    }

    internal static void ResetForTests() => inst = new GameModel();
}
