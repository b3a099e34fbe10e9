/*
 * Turns stored cups, level points and the event level into leagues, rewards, bets, prices and
 * progress figures. Most results are worked out from the store on each call, but the current car's
 * id, its level and the game hour are static state that must be set beforehand. Two scales run
 * side by side: the event level picks entries from the league tables, while the player's level
 * follows a square-root curve over level points.
 */
using Kerbside.Engine;

public static partial class TheManager
{
    /// <summary>The leagues, lowest first.</summary>
    public static readonly string[] leagues = ["UNRANKED", "NOVICE", "ROOKIE", "COMPETITOR", "CHALLENGER", "RACER", "PRO", "SUPERIOR", "MASTER", "CHAMPION", "LEGEND"];
    /// <summary>Cups needed for the league of the same place.</summary>
    public static readonly int[] requiredCups = [0, 5, 50, 200, 500, 1200, 2000, 3100, 4500, 6000, 7900];

    // Tables by event level or league; a level beyond a table takes the fallback after it.
    static readonly int[] cupRewards = [3, 7, 11, 21, 52, 55, 80, 105, 125, 150, 300];
    /// <summary>
    /// Entries line up by index with the leagues, eleven in each table, so a new league needs an
    /// entry in every one or it silently gets the fallback.
    /// </summary>
    static readonly int[] leagueBonusCash = [0, 100, 200, 400, 600, 800, 1000, 1200, 1500, 2000, 3000];
    static readonly int[] leagueBonusSP = [200, 500, 700, 1000, 1500, 2000, 3000, 4000, 5000, 7000, 10000];
    static readonly int[] promotionCash = [0, 1000, 3000, 6000, 10000, 20000, 30000, 50000, 70000, 100000, 200000];
    static readonly int[] cashBets = [100, 100, 200, 500, 1000, 1500, 2000, 3000, 4000, 6000, 10000];
    const int MaxChallengeHeat = 6;

    /// <summary>Hour of the in-game day, 0 to 24.</summary>
    public static float theGameHour;

    /// <summary>
    /// Read from the store on each use, so keys built from it follow a change of player at once.
    /// </summary>
    static string PlayerName => Store.GetString("CurrentPlayerName");

    public static int currentCup() => Store.GetInt(PlayerName + "Cup");

    /// <summary>The highest league whose required cups the count reaches.</summary>
    public static string currentLeague(int cup)
    {
        var at = 0;
        // There is no early exit, so requiredCups must stay ascending for the last hit to be the
        // highest: 260 cups pass 0, 5, 50 and 200 and end at index 3, COMPETITOR.
        for (var i = 0; i < requiredCups.Length; i++)
            if (requiredCups[i] <= cup) at = i;
        return leagues[at];
    }

    /// <summary>The stored event level; the league is not used.</summary>
    public static int currentEventLevel(string? league = null) => Store.GetInt("CurrentEventLevel");

    public static int currentLevelPoint() => Store.GetInt(PlayerName + "LevelPoint");
    /// <summary>
    /// Inverts requiredLevelPointForLevel, which is 400 times the level squared: 3600 points give
    /// 60 / 20 = 3, while 3599 still give 2.
    /// </summary>
    public static int currentLevel() => (int)MathF.Floor(MathF.Sqrt(currentLevelPoint()) / 20f);
    public static int requiredLevelPointForLevel(int level) => (int)MathF.Round(MathF.Pow(level * 20, 2));
    public static int LevelPointDifference() => requiredLevelPointForLevel(currentLevel() + 1) - requiredLevelPointForLevel(currentLevel());
    public static int LevelPointTowardsNextLevel() => currentLevelPoint() - requiredLevelPointForLevel(currentLevel());

    /// <summary>Cups between this league and the next; none beyond the last league.</summary>
    public static int cupDifference()
    {
        var level = currentEventLevel();
        // Level 3 gives 500 - 200 = 300. The last league gives 0, so a caller must check before
        // dividing by this.
        return level < 0 || level + 1 >= requiredCups.Length ? 0 : requiredCups[level + 1] - requiredCups[level];
    }

    /// <summary>
    /// The clamp keeps a stored level outside the table from throwing. Level 3 with 260 cups gives
    /// 60; cups below the level's threshold give a negative number.
    /// </summary>
    public static int cupTowardsNextLeague() => currentCup() - requiredCups[Math.Clamp(currentEventLevel(), 0, requiredCups.Length - 1)];
    public static int cupReward() => At(cupRewards, currentEventLevel(), 0);
    public static int currentBonus() => bonusCashForLeague(currentEventLevel());
    public static int bonusCashForLeague(int leagueNo) => leagueNo >= 1 ? At(leagueBonusCash, leagueNo, 0) : 0;
    public static int bonusSPForLeague(int leagueNo) => At(leagueBonusSP, leagueNo, 500);
    public static int bonusCashForLeaguePromotion(int leagueNo) => At(promotionCash, leagueNo, 500);
    public static int desiredCashBet() => At(cashBets, currentEventLevel(), 100);
    public static float loseDifficulty() => (currentEventLevel() + 5) / 30f;
    /// <summary>
    /// Counts whole multiples of the desired bet: at level 3 a bet of 1700 over 500 gives 3. The
    /// desired bet is at least 100, so the division cannot hit zero.
    /// </summary>
    public static int currentChallengeHeat(int currentCashBet) => Math.Clamp(currentCashBet / desiredCashBet(), 0, MaxChallengeHeat);

    public static float currentCarAttraction() => Store.GetFloat(currentCarID + "CurrentCarAttraction");
    public static float currentCarPointMultiplier() => Store.GetFloat(currentCarID + "CurrentCarPointMultiplier");
    /// <summary>
    /// Attraction is a percentage on top of the car's multiplier: 1.2 with attraction 50 gives 1.8.
    /// </summary>
    public static float currentLevelPointMultiplier() => currentCarPointMultiplier() * (currentCarAttraction() + 100f) / 100f;

    /// <summary>Adds the points times the car's multiplier, rounded half to even, to the stored "LevelPoint".</summary>
    public static void AddLevelPoints(float levelPoint) =>
        Store.SetInt("LevelPoint", Store.GetInt("LevelPoint") + (int)MathF.Round(levelPoint * currentLevelPointMultiplier()));

    /// <summary>
    /// Grows with the square of the car level: price 50 at level 3 becomes 9 * 50 * 4 = 1800, where
    /// paintPrice gives 150.
    /// </summary>
    public static int partPrice(int price) => (int)MathF.Round(currentCarLevel * currentCarLevel * price * 4f);
    public static int paintPrice(int price) => price * currentCarLevel;
    public static int performancePackRequiredLevel(int packLevel) => packLevel * 2 - 1;

    public static void UpdateGameHour(float timeMinutes)
    {
        theGameHour += timeMinutes / 60f;
        // Wraps past midnight, so 23.5 plus 60 minutes becomes 0.5. One subtraction covers steps
        // of up to a day.
        if (theGameHour >= 24f) theGameHour -= 24f;
    }

    static int At(int[] table, int index, int fallback) => index >= 0 && index < table.Length ? table[index] : fallback;
}
