using System.Text.Json;
using FindDiff;

namespace Fuzz;

/// <summary>
/// The parts of the game's start-up that read saved and shipped data, in the boot's order, and
/// a little play on top (a pass, coins, a room, a piece of furniture) so that what was read is
/// also used and written back.
/// </summary>
public static class GameStart
{
    private static (string Key, string Iv, string Marker)? _cipher;

    /// <summary>The cipher strings the Preload package hands over at start-up (the build's settings).</summary>
    public static (string Key, string Iv, string Marker) Cipher => _cipher ??= ReadCipher();

    public static void InstallCipher() => ZubraSishimi.InitSushi(Cipher.Key, Cipher.Iv, Cipher.Marker);

    /// <summary>
    /// The first-frame and preload steps that read the store, the level table, the house and the
    /// language. With <paramref name="tableMustLoad"/> a table that did not load is a fault of the
    /// run itself: nothing after it (progress, house) would have been read.
    /// </summary>
    public static void ReadSaved(bool tableMustLoad = true)
    {
        DailyResetModel.inst.DailyInitData();
        GameModel.inst.InitCfgInfo();
        _ = SoundTool.inst;
        InstallCipher();
        DiffModel.inst.InitCfgInfo();
        if (tableMustLoad && !HouseModel.inst.hasInit) throw new InvalidOperationException("the shipped level table did not load, so nothing after it was read");
        LangueModel.inst.Init();
        _ = UI.Common.UIKeyChainCltCom.CanRwdKey(DiffModel.inst.curLvId);
    }

    /// <summary>What the main screen and a first level do with it.</summary>
    public static void PlayALittle()
    {
        var d = DiffModel.inst;
        _ = DiffDataUtil.FetchLvIcon(d.curLvId, false);
        _ = DiffDataUtil.FetchLvIcon(d.curLvId, true);
        if (DiffInfosSet.totalCnt > 0)
        {
            _ = DiffInfosSet.FetchNextIdUnpassed();
            _ = DiffInfosSet.FetchNextId(d.curLvId, true);
            d.OnLevelPassed(LevelInst.GenInfo(d.curLvId, 31.5f, [1, 2, 3, 4, 5], 1, 0));
        }
        d.OnJoinOnce();
        GameModel.inst.AddCoin(30);
        GameModel.inst.AddBoxKey(1);
        GameModel.inst.ConsumeCoin(10);
        if (HouseModel.inst.hasInit)
        {
            _ = HouseDataUtil.IsDiamondEnough2Unlock();
            for (var r = 0; r <= (int)HOUSE_ROOM_TYPE.MAX; r++)
            {
                var room = (HOUSE_ROOM_TYPE)r;
                _ = HouseModel.inst.HasAchieveRoom(room);
                for (var s = 0; s < 12; s++) _ = HouseModel.inst.FetchSlotFunitureId(room, s);
                _ = RoomInst.TopOrderPlaced(HouseModel.inst.FetchRoomInst(room));
            }
            _ = HouseModel.inst.RdmFetchBoxRwdId();
            HouseModel.inst.OnRoomUnlock(HOUSE_ROOM_TYPE.PARLOR);
            HouseModel.inst.OnFurnitureUnlcok(10101);
            HouseModel.inst.OnFurnitureUnlcok(10202);
            _ = HouseDataUtil.CheckingRoomUnlock();
        }
    }

    private static (string, string, string) ReadCipher()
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
}
