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
        _coinCnt = NotBelowZero(PREFS_COIN_CNT);
        Store.SetInt(PREFS_COIN_CNT, _coinCnt);
        Message.Send(MsgType.COIN_CHANGE, 0);
    }

    public void InitBoxKeys()
    {
        cntKeys = NotBelowZero(PREFS_BOX_KEYS_CNT);
        Message.Send(MsgType.BOX_KEY_CNT_CHANGE, null);
    }

    // A wallet never holds less than nothing: a negative saved count is damage and reads as 0.
    private static int NotBelowZero(string key)
    {
        var v = Store.GetInt(key, 0);
        if (v >= 0) return v;
        GameLog.Warning("@GameModel saved \"" + key + "\" is " + v.ToString(CultureInfo.InvariantCulture) + "; read as 0");
        Store.SetInt(key, 0);
        return 0;
    }

    public void InitSignInfo() => signDay = Store.GetInt(PREFS_SIGN_DAY, 1);

    /// <summary>
    /// Credits coins. Only the coin fly-out calls this, when its coins reach the counter. A
    /// negative amount is refused (spends go through <see cref="ConsumeCoin"/>); the balance stops
    /// at the int limit, and the announcement carries the change that was made.
    /// </summary>
    public void AddCoin(int value)
    {
        if (value < 0)
        {
            GameLog.Error("@GameModel refused to add a negative coin amount: " + value);
            return;
        }
        var added = Saturated(_coinCnt, value) - _coinCnt;
        _coinCnt += added;
        Store.SetInt(PREFS_COIN_CNT, _coinCnt);
        Message.Send(MsgType.COIN_CHANGE, added);
    }

    /// <summary>
    /// Spends coins: false, with nothing changed or reported, when the amount is negative or the
    /// balance would go below zero. Only a spend that happened reaches analytics.
    /// </summary>
    public bool ConsumeCoin(int value)
    {
        if (value < 0)
        {
            GameLog.Error("@GameModel refused to spend a negative coin amount: " + value);
            return false;
        }
        if (_coinCnt < value)
        {
            CLog.Log("Consume Coin Error!!!");
            return false;
        }
        AnalysticsUtil.OnCoinOut(value);
        _coinCnt -= value;
        Store.SetInt(PREFS_COIN_CNT, _coinCnt);
        Message.Send(MsgType.COIN_CHANGE, -value);
        return true;
    }

    /// <summary>Adds box keys; a negative count is refused and the count stops at the int limit.</summary>
    public void AddBoxKey(int cnt)
    {
        if (cnt < 0)
        {
            GameLog.Error("@GameModel refused to add a negative key count: " + cnt);
            return;
        }
        cntKeys = Saturated(cntKeys, cnt);
        Store.SetInt(PREFS_BOX_KEYS_CNT, cntKeys);
        Message.Send(MsgType.BOX_KEY_CNT_CHANGE, null);
    }

    /// <summary>Spends one key: false, with nothing changed, when there is none.</summary>
    public bool CustomBoxKeyOnce()
    {
        if (cntKeys <= 0)
        {
            CLog.Log("Consume Key Error!!!");
            return false;
        }
        cntKeys--;
        Store.SetInt(PREFS_BOX_KEYS_CNT, cntKeys);
        Message.Send(MsgType.BOX_KEY_CNT_CHANGE, null);
        return true;
    }

    private static int Saturated(int have, int add) => (int)Math.Min((long)have + add, int.MaxValue);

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
