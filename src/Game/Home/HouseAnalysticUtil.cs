/*
 * Measures a house visit and passes the results to AnalysticsUtil. Entering the home or a room
 * notes the time, each furniture choice raises the room's count, and leaving reports the seconds
 * and counts. Rooms have to be left before the home is, since a room's count joins the total only
 * in OnExitRoom.
 */
using Engine;

namespace FindDiff;

/// <summary>House visit analytics: time in the house and in each room, and furniture choices per room.</summary>
public static class HouseAnalysticUtil
{
    private const int ROOM_CNT = (int)HOUSE_ROOM_TYPE.MAX;

    /// <summary>
    /// The three arrays are indexed by the room's enum value, which is why their length is MAX.
    /// </summary>
    private static readonly float[] _lastJoinRoomsSec = new float[ROOM_CNT];
    private static readonly int[] _lastSetFurtCnt = new int[ROOM_CNT];
    private static readonly int[] _totalSetFurtCnt = new int[ROOM_CNT];
    private static float _lastJoinSec;

    private static float Now => Runtime.HasCurrent ? (float)Runtime.Current.Clock.RealTimeSinceStartup : 0f;

    /// <summary>
    /// Accepts 0 to 5; MAX itself would fall outside the arrays.
    /// </summary>
    private static bool Valid(HOUSE_ROOM_TYPE room) => room >= 0 && (int)room < ROOM_CNT;

    public static void OnEnterHome(int from)
    {
        _lastJoinSec = Now;
        AnalysticsUtil.OnEnterHome(from);
    }

    public static void OnJoinRoom(HOUSE_ROOM_TYPE room)
    {
        if (!Valid(room)) return;
        _lastJoinRoomsSec[(int)room] = Now;
        AnalysticsUtil.OnRoomEnter(room);
    }

    public static void OnRoomFurtSetOnce(HOUSE_ROOM_TYPE room)
    {
        if (Valid(room)) _lastSetFurtCnt[(int)room]++;
    }

    public static void OnExitRoom(HOUSE_ROOM_TYPE room)
    {
        if (!Valid(room)) return;
        var i = (int)room;
        // Added to the total before the reset below: two choices in one stay and one in the next
        // are reported as 2 and 1, and make 3 for the home.
        _totalSetFurtCnt[i] += _lastSetFurtCnt[i];
        AnalysticsUtil.OnRoomExit(room, Now - _lastJoinRoomsSec[i], _lastSetFurtCnt[i]);
        _lastSetFurtCnt[i] = 0;
    }

    public static void OnExitHome()
    {
        AnalysticsUtil.OnExitHome(_totalSetFurtCnt.Sum(), Now - _lastJoinSec);
        // The totals are cleared after the report, so the next visit starts from zero.
        Clear();
    }

    public static void Clear()
    {
        Array.Clear(_lastJoinRoomsSec);
        Array.Clear(_lastSetFurtCnt);
        Array.Clear(_totalSetFurtCnt);
        _lastJoinSec = 0;
    }
}
