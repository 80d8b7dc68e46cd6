using System.Globalization;
using Carrom.Game.Profile;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Economy;

/// <summary>
/// The two claim times of the timed bonuses, and how long ago each was. Times come from the wall clock
/// and are compared by absolute value, so a clock set back by a window or more frees that bonus too.
/// While enabled it also runs the in-app countdown down with play time.
/// </summary>
public sealed class DailyTimer : Behaviour
{
    public static readonly TimeSpan HourlyWindow = TimeSpan.FromHours(3), DailyWindow = TimeSpan.FromHours(24);

    /// <summary>The claims as stored; null when never claimed (or the stored text could not be read).</summary>
    public DateTime? hourlyBonusDate, dailyBonusDate;

    protected override void Awake() => getBonusClaimedTimes();

    protected override void Update() => Global_Timer.RunDown(Time.deltaTime);

    public void getBonusClaimedTimes()
    {
        hourlyBonusDate = PackedDate.Read(Prefs.GetString(PrefKeys.HOURLY_BONUS_TIME, PrefKeys.BONUS_TIME_NEVER));
        dailyBonusDate = PackedDate.Read(Prefs.GetString(PrefKeys.DAILY_BONUS_TIME, PrefKeys.BONUS_TIME_NEVER));
    }

    public TimeSpan hourlyTimeSpan => Since(hourlyBonusDate);
    public TimeSpan dailyTimeSpan => Since(dailyBonusDate);

    public TIMESTAMP_STATUS checkHourlyBonusAvailable() => Status(hourlyTimeSpan, HourlyWindow);
    public TIMESTAMP_STATUS checkDailyBonusAvailable() => Status(dailyTimeSpan, DailyWindow);

    /// <summary>Whether the bonus may be collected again: its window has passed, or it was never claimed.</summary>
    public bool HourlyAvailable => hourlyBonusDate is null || checkHourlyBonusAvailable() == TIMESTAMP_STATUS.TRUE;
    public bool DailyAvailable => dailyBonusDate is null || checkDailyBonusAvailable() == TIMESTAMP_STATUS.TRUE;

    public void SaveHourlyClaimedTime() => Save(PrefKeys.HOURLY_BONUS_TIME);
    public void SaveDailyClaimedTime() => Save(PrefKeys.DAILY_BONUS_TIME);

    void Save(string key)
    {
        Prefs.SetString(key, PackedDate.Pack(Clock.Now));
        getBonusClaimedTimes();
    }

    /// <summary>Time left in the window as "hh:mm:ss"; past the window's end the parts run negative.</summary>
    public string DisplayTime(TIME_TYPE type)
    {
        var remaining = type switch
        {
            TIME_TYPE.DAILY => DailyWindow - dailyTimeSpan,
            TIME_TYPE.HOURLY => HourlyWindow - hourlyTimeSpan,
            _ => TimeSpan.Zero,
        };
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", remaining.Hours, remaining.Minutes, remaining.Seconds);
    }

    static TimeSpan Since(DateTime? claim) => claim is { } date ? Clock.Now - date : TimeSpan.Zero;

    static TIMESTAMP_STATUS Status(TimeSpan span, TimeSpan window) =>
        span == TimeSpan.Zero ? TIMESTAMP_STATUS.ZERO
        : span.Duration() >= window ? TIMESTAMP_STATUS.TRUE
        : TIMESTAMP_STATUS.FALSE;
}
