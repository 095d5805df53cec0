namespace Bramblewood;

/// <summary>Named notices that fall due in real time, time in the background included, and are looked at once a second.</summary>
public sealed class GamingNotificationManager : Singleton<GamingNotificationManager>
{
    private const string RoutineTag = "onCalTime";

    private readonly OrderedDictionary<string, NoticeObj> objs = [];

    public void Init()
    {
        objs.Clear();
        Routines.Kill(RoutineTag);
        Routines.Run(RaiseDueNotices(), RoutineTag);
    }

    /// <summary>Replaces any notice with the same id.</summary>
    public void OnRegistEvent(string id, float time, Action cb) => objs[id] = new NoticeObj(Time.RealElapsed + time, cb);

    public void OnDeleteEvent(string id) => objs.Remove(id);

    private IEnumerator<Wait> RaiseDueNotices()
    {
        while (true)
        {
            foreach (var (id, notice) in objs.Where(entry => entry.Value.Due <= Time.RealElapsed).ToArray())
            {
                objs.Remove(id);
                Faults.Guard(notice.Raise);
            }
            yield return Wait.Seconds(1);
        }
    }

    private sealed record NoticeObj(double Due, Action Raise);
}
