/*
 * Checks PlayerData, the static access to the saved player state: money, cars, settings, taxi
 * rides and warehouse experience. It works on the preferences of the running game, so each test
 * starts a TestGame first and then writes through PlayerData or straight into the store to set up
 * a state. Its events are static too and outlive a game, so handlers are removed in a finally
 * block. The later tests cover the arithmetic at its limits and the check of damaged saves.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Storage;
using Curbside.Game.Core;

namespace Curbside.Game.Tests.Core;

public sealed class PlayerDataTests
{
    /// <summary>
    /// With nothing stored, the default car already counts as bought and in use, while another car
    /// is on sale. The ids are case-sensitive: "Default" is not owned.
    /// </summary>
    [Fact]
    public void A_fresh_store_reads_every_default()
    {
        using var game = TestGame.Start();

        Assert.Equal(0, PlayerData.Money);
        Assert.Equal("default", PlayerData.CarId);
        Assert.True(PlayerData.IsCarBought("default"));
        Assert.Equal(CarState.InUse, PlayerData.GetCarState("default"));
        Assert.Equal(CarState.OnSale, PlayerData.GetCarState("sedan"));
        Assert.False(PlayerData.IsCarBought("Default"));
        Assert.Equal(0, PlayerData.TaxiOrdersCounter);
        Assert.Equal(CarControlsType.Arrows, PlayerData.CarControls);
        Assert.Equal(1f, PlayerData.LookSense);
        Assert.False(PlayerData.IsLanguageSelected);
        Assert.Equal(10, PlayerData.Language);
        Assert.False(PlayerData.IsPolicyPanelShown);
        Assert.Equal(0, PlayerData.WarehouseExpLevel);
        Assert.Equal(0, PlayerData.WarehouseExperience);
    }

    /// <summary>
    /// The state is derived from two facts, whether a car is bought and whether it is the selected
    /// CarId, so choosing the sedan turns the default car from InUse to Bought without a write for
    /// it.
    /// </summary>
    [Fact]
    public void Selecting_an_owned_car_makes_it_in_use_and_the_previous_one_bought()
    {
        using var game = TestGame.Start();
        PlayerData.SetCarBought("sedan");
        Assert.Equal(CarState.Bought, PlayerData.GetCarState("sedan"));

        PlayerData.CarId = "sedan";

        Assert.Equal(CarState.InUse, PlayerData.GetCarState("sedan"));
        Assert.Equal(CarState.Bought, PlayerData.GetCarState("default"));
    }

    // The keys are what existing saves hold, so each member must use its exact key.
    public static TheoryData<string, Action> WritesAndTheirKeys => new()
    {
        { "Money", () => PlayerData.Money = 1 },
        { "IsCarBoughtvan", () => PlayerData.SetCarBought("van") },
        { "CarAdsSownvan", () => PlayerData.AddCarAdShown("van") },
        { "TaxiOrdersCounter", () => PlayerData.TaxiOrdersCounter = 1 },
        { "CarControls", () => PlayerData.CarControls = CarControlsType.Wheel },
        { "IsLanguageSelected", () => PlayerData.IsLanguageSelected = true },
        { "Language", () => PlayerData.Language = 1 },
        { "IsPolicyPanelShown", () => PlayerData.IsPolicyPanelShown = true },
        { "IsTargetAdAllowed", () => PlayerData.IsTargetAdAllowed = true },
        { "WarehouseExpLevel", () => PlayerData.WarehouseExperience = 600 },
    };

    /// <summary>
    /// Each action is chosen so that the integer 1 ends up under its key, which lets one assertion
    /// serve all rows. For WarehouseExpLevel that takes 600 experience, exactly what level 0 needs
    /// to reach level 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(WritesAndTheirKeys))]
    public void Each_member_writes_its_own_key(string key, Action write)
    {
        using var game = TestGame.Start();

        write();

        Assert.Equal(1, game.Runtime.Preferences.GetInt(key));
    }

    [Fact]
    public void Every_write_is_saved_at_once_and_the_event_sees_the_stored_value()
    {
        using var game = TestGame.Start();
        var seen = new List<(int payload, int stored)>();
        // The handler reads Money back while the event is running, so the pair shows whether the
        // value was stored before the event was raised.
        void OnMoney(int money) => seen.Add((money, PlayerData.Money));
        PlayerData.MoneyChangedEvent += OnMoney;
        try
        {
            PlayerData.Money = -250;
        }
        finally
        {
            // Left in place, the handler would go on receiving the money changes of later tests.
            PlayerData.MoneyChangedEvent -= OnMoney;
        }
        PlayerData.CarId = "coupe";
        PlayerData.LookSense = 2.5f;

        Assert.Equal([(-250, -250)], seen);
        game.Runtime.Preferences.Flush();
        // A second store on the same path reads from the file, so the values cannot come from the
        // first store's memory.
        var reread = new PreferenceStore(game.Runtime.Preferences.FilePath, game.Runtime.Log);
        Assert.Equal(-250, reread.GetInt("Money"));
        Assert.Equal("coupe", reread.GetString("CarId"));
        Assert.Equal(2.5f, reread.GetFloat("LookSense"));
    }

    [Fact]
    public void Writing_car_controls_raises_the_switch_event()
    {
        using var game = TestGame.Start();
        var raised = new List<CarControlsType>();
        // The event carries no value; the handler reads the property and must already find the new
        // scheme.
        void OnSwitch() => raised.Add(PlayerData.CarControls);
        PlayerData.CarControlsSwitchEvent += OnSwitch;
        try
        {
            PlayerData.CarControls = CarControlsType.Gyro;
        }
        finally
        {
            PlayerData.CarControlsSwitchEvent -= OnSwitch;
        }

        Assert.Equal([CarControlsType.Gyro], raised);
    }

    /// <summary>
    /// Booleans are stored as integers, and only 1 means true: neither 2 nor -1 does. Each row
    /// damages one key and all three members must read false, the other two from their defaults.
    /// </summary>
    [Theory]
    [InlineData("IsLanguageSelected", 2)]
    [InlineData("IsPolicyPanelShown", -1)]
    [InlineData("IsCarBoughtsedan", 2)]
    public void A_stored_boolean_reads_true_only_for_exactly_one(string key, int stored)
    {
        using var game = TestGame.Start();
        game.Runtime.Preferences.SetInt(key, stored);

        Assert.False(PlayerData.IsLanguageSelected);
        Assert.False(PlayerData.IsPolicyPanelShown);
        Assert.False(PlayerData.IsCarBought("sedan"));
    }

    /// <summary>
    /// TaxiMissions is met once the rides reach the value: 4 of 5 is not enough, 5 of 5 is. None
    /// and an undefined condition such as 7 count as met, and their progress reads 0.
    /// </summary>
    [Theory]
    [InlineData(CarUnlockCondition.None, 100, 0, true)]
    [InlineData(CarUnlockCondition.TaxiMissions, 5, 4, false)]
    [InlineData(CarUnlockCondition.TaxiMissions, 5, 5, true)]
    [InlineData((CarUnlockCondition)7, 5, 0, true)]
    public void Unlock_conditions(CarUnlockCondition condition, int value, int rides, bool met)
    {
        using var game = TestGame.Start();
        PlayerData.TaxiOrdersCounter = rides;

        Assert.Equal(met, PlayerData.IsCarUnlockConditionMet(condition, value));
        Assert.Equal(condition == CarUnlockCondition.TaxiMissions ? rides : 0, PlayerData.GetConditionCompleteCount(condition));
    }

    /// <summary>
    /// The count is kept under a key of its own for each car, so the two ads for the van leave the
    /// others untouched.
    /// </summary>
    [Fact]
    public void Ads_shown_count_up_from_zero_per_car()
    {
        using var game = TestGame.Start();

        PlayerData.AddCarAdShown("van");
        PlayerData.AddCarAdShown("van");
        PlayerData.AddCarAdShown("coupe");

        Assert.Equal(2, PlayerData.GetCarAdsShown("van"));
        Assert.Equal(1, PlayerData.GetCarAdsShown("coupe"));
        Assert.Equal(0, PlayerData.GetCarAdsShown("sedan"));
    }

    /// <summary>
    /// Level n needs 600 + 120n experience. Writing 1500 at level 0 takes 600 for level 1, then 720
    /// for level 2, and leaves 180, which is below the 840 needed next. Reaching the requirement
    /// exactly levels up and leaves 0. A negative value is stored as it is and never lowers the
    /// level.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 599, 0, 599)]
    [InlineData(0, 0, 600, 1, 0)]
    [InlineData(0, 0, 1500, 2, 180)]
    [InlineData(2, 0, 839, 2, 839)]
    [InlineData(2, 0, 840, 3, 0)]
    [InlineData(1, 100, -50, 1, -50)]
    public void Experience_writes_level_up_one_requirement_at_a_time(int level, int before, int written, int expectedLevel, int expectedExperience)
    {
        using var game = TestGame.Start();
        // The start state goes straight into the store, because writing it through the property
        // could already level up.
        game.Runtime.Preferences.SetInt("WarehouseExpLevel", level);
        game.Runtime.Preferences.SetInt("WarehouseExperience", before);

        PlayerData.WarehouseExperience = written;

        Assert.Equal(expectedLevel, PlayerData.WarehouseExpLevel);
        Assert.Equal(expectedExperience, PlayerData.WarehouseExperience);
        // Progress is the remaining experience over the current level's requirement, for example
        // 180 / 840.
        Assert.Equal(expectedExperience / (600f + 120f * expectedLevel), PlayerData.WarehouseLevelProgress);
    }

    /// <summary>
    /// Adds up the requirements of all levels below the given one: level 3 gives 600 + 720 + 840 =
    /// 2160. Level 0 and negative levels give 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 600)]
    [InlineData(3, 2160)]
    [InlineData(10, 11400)]
    public void Total_experience_of_a_level_sums_the_requirements_below_it(int level, int total) =>
        Assert.Equal(total, WithGame(() => PlayerData.GetTotalWarehouseExp(level)));

    [Fact]
    public void Adding_experience_adds_exactly_that_to_the_total()
    {
        using var game = TestGame.Start();
        PlayerData.WarehouseExperience = 700;
        var before = PlayerData.GetTotalWarehouseExp();

        // The += reads only what is left in the current level. After 700 that is 100 at level 1,
        // so 2100 is written; 720 and 840 are taken off, leaving 540 at level 3, and 2160 + 540 =
        // 2700.
        PlayerData.WarehouseExperience += 2000;

        Assert.Equal(before + 2000, PlayerData.GetTotalWarehouseExp());
        Assert.Equal(2700, PlayerData.GetTotalWarehouseExp());
    }

    /// <summary>
    /// The sum is clamped to the int range instead of wrapping: 2147483600 + 252 would pass
    /// int.MaxValue and turn negative. Below the limits money may go negative, as 10 - 30 does.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150)]
    [InlineData(10, -30, -20)]
    [InlineData(2147483600, 252, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-2147483600, -252, int.MinValue)]
    public void Money_sums_saturate_at_the_ends_of_the_range(int money, int amount, int expected)
    {
        using var game = TestGame.Start();
        PlayerData.Money = money;
        var raised = new List<int>();
        // Subscribed after the starting amount is written, so just the change made by AddMoney is
        // recorded.
        PlayerData.MoneyChangedEvent += raised.Add;
        try
        {
            Assert.Equal(expected, PlayerData.AddMoney(amount));
        }
        finally
        {
            PlayerData.MoneyChangedEvent -= raised.Add;
        }

        Assert.Equal(expected, PlayerData.Money);
        // One event is expected, carrying the clamped total and not the raw sum.
        Assert.Equal([expected], raised);
    }

    /// <summary>
    /// Spending everything is allowed, one more than everything is not, and a refusal leaves the
    /// money as it was. A negative price is refused, as it would add money. The int.MinValue row
    /// guards against a subtraction that wraps to a large positive balance.
    /// </summary>
    [Theory]
    [InlineData(500, 200, true, 300)]
    [InlineData(500, 500, true, 0)]
    [InlineData(500, 501, false, 500)]
    [InlineData(500, -100, false, 500)]
    [InlineData(int.MinValue, 1, false, int.MinValue)]
    public void Spending_takes_the_price_only_when_the_player_has_it(int money, int price, bool spent, int left)
    {
        using var game = TestGame.Start();
        PlayerData.Money = money;

        Assert.Equal(spent, PlayerData.TrySpendMoney(price));
        Assert.Equal(left, PlayerData.Money);
    }

    [Fact]
    public void Experience_sums_saturate_and_still_level_up()
    {
        using var game = TestGame.Start();
        // Level 5000 needs 600,600 experience, so the 600,000 stored next lies just below a
        // level-up, and adding int.MaxValue would overflow a plain int sum.
        game.Runtime.Preferences.SetInt("WarehouseExpLevel", 5000);
        game.Runtime.Preferences.SetInt("WarehouseExperience", 600_000);

        PlayerData.AddWarehouseExperience(int.MaxValue);

        Assert.True(PlayerData.WarehouseExperience >= 0, "the sum must not wrap to a negative experience");
        Assert.True(PlayerData.WarehouseExpLevel > 5000);
        // Progress below 1 shows that levelling ran until the rest no longer filled a level.
        Assert.True(PlayerData.WarehouseLevelProgress is >= 0f and < 1f);
    }

    // A damaged save holds numbers no game writes; each is logged once at start and put back to its default.
    public static TheoryData<string, Action<PreferenceStore>, Func<object>, object, string> DamagedNumbers => new()
    {
        { "negative money is kept", store => store.SetInt("Money", -2147483444), () => PlayerData.Money, -2147483444,
            "The saved money is negative (-2147483444); it is kept, but the save may be damaged." },
        { "NaN sensitivity", store => store.SetFloat("LookSense", float.NaN), () => PlayerData.LookSense, 1f,
            "The saved look sensitivity NaN is outside 0.05 to 10; it is set back to 1." },
        { "endless sensitivity", store => store.SetFloat("LookSense", float.PositiveInfinity), () => PlayerData.LookSense, 1f,
            "The saved look sensitivity Infinity is outside 0.05 to 10; it is set back to 1." },
        { "zero sensitivity", store => store.SetFloat("LookSense", 0f), () => PlayerData.LookSense, 1f,
            "The saved look sensitivity 0 is outside 0.05 to 10; it is set back to 1." },
        { "unknown controls", store => store.SetInt("CarControls", 9), () => PlayerData.CarControls, CarControlsType.Arrows,
            "The saved car controls 9 name no control scheme; they are set back to Arrows." },
        { "music louder than full", store => store.SetFloat("MusicVolume", 3f), () => PlayerData.MusicVolume, 0.7f,
            "The saved music volume 3 is outside 0 to 1; it is set back to 0.7." },
        { "NaN sound volume", store => store.SetFloat("SoundVolume", float.NaN), () => PlayerData.SoundVolume, 1f,
            "The saved sound volume NaN is outside 0 to 1; it is set back to 1." },
        { "negative rides", store => store.SetInt("TaxiOrdersCounter", -3), () => PlayerData.TaxiOrdersCounter, 0,
            "The saved taxi ride count -3 is negative; it is set back to 0." },
        { "impossible level", store => store.SetInt("WarehouseExpLevel", 2_000_000_000), () => PlayerData.WarehouseExpLevel, 0,
            "The saved warehouse level 2000000000 is outside 0 to 5900; it is set back to 0." },
    };

    [Theory]
    [MemberData(nameof(DamagedNumbers))]
    public void A_damaged_number_is_logged_at_start(string damage, Action<PreferenceStore> write, Func<object> read, object expected, string line)
    {
        var folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
        // The damaged file is written and its store closed before the game starts on the same
        // folder, so the game loads these values as it would an old save.
        using (var damaged = new PreferenceStore(Path.Combine(folder, "preferences.json"), new Log(echoToConsole: false)))
        {
            write(damaged);
            damaged.Save();
        }
        using var game = TestGame.Start(folder);

        PlayerData.CheckSavedValues(game.Runtime.Log);

        // Equals on boxed values compares the type as well as the number, so a row has to give 1f
        // for a float member, not 1. The row's name is the failure message.
        Assert.True(expected.Equals(read()), damage);
        // Only the end of the line is compared, since the log puts its own text in front of the
        // message.
        Assert.Contains(game.Runtime.Log.Problems, problem => problem.EndsWith(line, StringComparison.Ordinal));
    }

    /// <summary>
    /// The counterpart to the damaged rows: ordinary values must pass the check without a single
    /// logged problem.
    /// </summary>
    [Fact]
    public void Sound_saved_numbers_log_nothing()
    {
        using var game = TestGame.Start();
        PlayerData.Money = 1000;
        PlayerData.LookSense = 2.5f;
        PlayerData.WarehouseExperience = 5000;

        PlayerData.CheckSavedValues(game.Runtime.Log);

        Assert.Empty(game.Runtime.Log.Problems);
    }

    /// <summary>
    /// Lets an expression-bodied test read PlayerData inside a running game; the value is taken
    /// before the game is disposed.
    /// </summary>
    private static int WithGame(Func<int> read)
    {
        using var game = TestGame.Start();
        return read();
    }
}
