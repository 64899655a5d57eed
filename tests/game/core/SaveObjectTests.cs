/*
 * Guards the format of the save files and the rules for when saves are written, loaded and reset.
 * The format tests pass a sample through AssertRoundTrip, which loads it and demands the same JSON
 * back, so a renamed, reordered or additional member fails. Other tests change loaded data,
 * restart on the same folder with Restart and compare what returns. The reset tests work on the
 * saves of game modes, each with its own file prefix.
 */
using System.Globalization;

namespace Dudedu.Game.Tests.Core;

public sealed class SaveObjectTests : RulesTest
{
    /// <summary>
    /// One slot is empty and the others hold one item of each kind, told apart by the short name in
    /// $type. Line breaks are dropped before the comparison.
    /// </summary>
    private const string Board = """
        {"Slots":[{},{"Item":{"$type":"Unit","Lvl":7,"InUse":true}},{"Item":{"$type":"Box","Time":0,"Lvl":3,"Q":2}},
        {"Item":{"$type":"BoostBox","Time":1900000000,"Type":2}},{"Item":{"$type":"RateBox"}},{"Item":{"$type":"PromoCodeBox"}}],
        "goldboxes":4}
        """;

    [Fact]
    public void TheBoardKeepsItsFormatAndLoadedItemsStillMarkIt()
    {
        var board = AssertRoundTrip<SlotsSO>(Board);
        var unit = Assert.IsType<UnitSO>(board.Slots[1].Content);
        Assert.False(board.IsDirty());

        // The unit came from JSON, not through the slot's setter, so this shows that loading also
        // connects an item to its board.
        unit.IsEarning = false;
        Assert.Equal(DirtyFlag.OnEndOfFrame, board.DirtyFlag);

        board.Slots[1].Content = null;
        // Removing the unit may mark the board itself. The mark is cleared so that only the
        // detached unit's next change could set it again.
        board.ClearDirty();
        unit.IsEarning = true;
        Assert.False(board.IsDirty());
    }

    [Fact]
    public void CurrenciesKeepTheirFormat() =>
        AssertRoundTrip<CurrencySO>("""{"Items":[{"ID":"Coin","Value":12.5},{"ID":"Gems","Value":1E+300}]}""");

    /// <summary>
    /// The first start is DateTime.MaxValue and has no Z, while the second is in UTC and must keep
    /// its Z.
    /// </summary>
    [Theory]
    [InlineData("""{"startOffline":"9999-12-31T23:59:59.9999999","owed":[]}""")]
    [InlineData("""{"startOffline":"2030-03-04T10:00:00Z","owed":[{"Amount":7200.0,"SecondsAway":3600.0,"Claimed":true}]}""")]
    public void OfflineEarningsKeepTheirFormat(string json) => AssertRoundTrip<OfflineEarningsSO>(json);

    /// <summary>
    /// DateTime begins at year 1, so year 0000 cannot be read as a date. It becomes
    /// DateTime.MaxValue, and the rest of the save is kept instead of failing with it.
    /// </summary>
    [Fact]
    public void AnAbsenceWrittenPastTheCalendarsEndKeepsWhatIsOwed()
    {
        var earnings = FromJson<OfflineEarningsSO>("""
            {"startOffline":"0000-01-01T00:00:20.0135937Z","owed":[{"Amount":7200.0,"SecondsAway":2610.0,"Claimed":false}]}
            """);

        Assert.Equal(DateTime.MaxValue, earnings.StartOffline);
        var owed = Assert.Single(earnings.Owed);
        Assert.Equal((7200, 2610, false), (owed.Amount, owed.SecondsAway, owed.Claimed));
    }

    /// <summary>
    /// Dates appear both with and without a Z and must come back as they were, as must the nulls,
    /// which are written out and not left away.
    /// </summary>
    [Fact]
    public void AppDataKeepsItsFormat() => AssertRoundTrip<AppDataSO>("""
        {"_playerName":"Ada","city_name":"Brno","_prestige_window_opened_before":true,"_city_opened_before":true,
        "_town_opened_before":true,"_prestige_rank":1,"prstgT":null,"mystAds":2,"_currentSubMysteryBoxOpenedIndex":3,
        "_currentAmountOfMysteryBoxKeys":4,"_latestRecordedMysteryRewards":[{"RewardType":4,
        "Amount":90.0},null,null,null,null,null],
        "mbLG":5,"_vibrationsEnabled":true,"_musicEnabled":false,"_soundsEnabled":false,"_lowFPSModeEnabled":true,
        "_autoLogin":true,
        "_crossPromoCooldownRewarded":6,"_crossPromoCooldownInterstitial":7,"_crossPromoCooldownPopup":8,
        "_numRewardedAdsWatched":9,"interADs":10,"offlineCount":11,
        "_crossPromotionCooldownRecord":{"a.b":{"AppPackageName":"a.b","LastShow":"2030-01-02T03:04:05","IsRewardPending":true,
        "PromisedReward":{"ID":2,"Value":5.0},"Context":"c","AppIsAlreadyDownloaded":true}},"cpBtn":0,
        "cpBtnExp":"2030-01-01T00:00:00",
        "_lastFeatureVisitDict":{"Shop":{"_lastVisitTime":"2030-01-01T00:00:00Z","_lastAlertTime":null,"_lastAlertSeenTime":null,
        "_lastAlertNumber":1,"_numTimesVisited":2}},"spec_bgt_ts":{"o":"2030-01-01T00:00:00"},"spec_bgt":{"o":1},
        "spec_sta":{"o":2},
        "spec_pr":12,"spec_show":{"o":"2030-01-03T00:00:00"},"spec_last":"2030-01-03T00:00:00","_appOpenCount":13,"_auto":true,
        "_avatar":1,"EnTime":{"rec":14,"s":-1},"smLo":false,"TutFlags":["intro"]}
        """);

    /// <summary>
    /// The three IDs are written even when null, whereas the first sample shows that the counts and
    /// the unfinished ending are left out when there are none.
    /// </summary>
    [Theory]
    [InlineData("""{"CurrentEventID":null,"NextEventID":null,"LastEventID":null,"EventCounter":0}""")]
    [InlineData("""
        {"CurrentEventID":"neon","NextEventID":"gems","LastEventID":"gems","EventCounter":3,"CountEventChosen":{"gems":1,"neon":2},
        "UnfinishedEnding":{"EventID":"gems","Results":null,"IsProgressReset":true}}
        """)]
    public void TheEventScheduleKeepsItsFormat(string json) => AssertRoundTrip<EventDataSO>(json);

    [Fact]
    public void TheEconomyStateKeepsItsFormat() => AssertRoundTrip<EconomyStateSO>($$"""
        {"UnitsBought":[{{I(4)}},{{I(0)}}],"_numUnitsBoughtWithDiamonds":{{I(2)}},"_lastUnitLevelDiscovered":{{I(3)}},
        "_lifetimeLastUnitLevelDiscovered":{{I(40)}},"_highestLifetimeSlotsEarnings":{{D(5.5)}},"_unitPriceMod":{{D(0.9)}},
        "_earningsMod":{{D(1.5)}},"_playerLevel":{{I(6)}},"_lastLevelRewardedFor":{{I(5)}},"_playerXP":{{I(7)}},
        "_trackUpgradeBought":{{I(8)}},"_discountUpgradeBought":{{I(9)}},"_nitroUpgradeBought":{{I(1)}},
        "_earningsUpgradeBought":{{I(2)}},"_speedUpgradeBought":{{I(3)}},"_exchangeUpgradeBought":{{I(4)}},
        "_luckyGameIntroWon":true,"_rateAppShown":true,"_fullGameVersionDownloadRedirected":true,
        "_rateAppPostponedUntilLvl":12,"_lastShopScrollerPos":0.25}
        """);

    [Fact]
    public void StatisticsKeepTheirFormatAndForgetOffersOlderThanADay()
    {
        var statistics = AssertRoundTrip<StatisticsSO>($$"""
            {"_playerName":"Player_","_totalEarnings":{{D(1)}},"_maxEarningsPerSec":{{D(2)}},"_totalSpendings":{{D(3)}},
            "_totalMergedUnits":{{I(4)}},"_totalUnitsBought":{{I(5)}},"_totalUpgradesBought":{{I(6)}},
            "_freeUnitTimestamps":[{"Time":"2030-03-03T09:00:00Z","Accepted":true},{"Time":"2030-03-03T11:00:00Z",
            "Accepted":false},
            {"Time":"2030-03-04T09:00:00Z","Accepted":true}]}
            """);

        // The comparison above still found all three offers, so neither loading nor writing drops
        // the old ones. Asked for the count, the statistics keep just the one of 4 March.
        Assert.Equal(1, statistics.FreeUnitsTimestampsCount);
        Assert.Equal(new DateTime(2030, 3, 4, 9, 0, 0), statistics.GetLastItemInTimestamps());
    }

    [Fact]
    public void TownsKeepTheirFormatAndLoadedTownsStillMarkTheSave()
    {
        var towns = AssertRoundTrip<TownStateSO>("""
            {"town_world_state_saved_data":{"towns":{"0":{"town_id":0,"name":"Oak","locks":[true,false],"status_level":1,
            "status_points":8,"tools_spend_after_town_completation_level":0.0,"parcels":{"2":{"parcel_id":2,"parcel_state":3,
            "current_level":1,"tools_spend_on_current_level":2.0,"is_maxed_out":true,"has_upg_btn_allowed":true,
            "has_pending_upgrade":false} } } },"currently_opened_town":0},"keys_bought":1,
            "_prestigeEarningsPercentageUpgradeValue":1.0,"_prestigeUnitPriceDiscountUpgradeValue":2.0,
            "_prestigeSpeedUpgradeValue":3.0,
            "_prestigeOfflineEarningsMaxHourlyBonusUpgradeValue":4.0,"_prestigeAutoplayUpgradeValue":5.0,
            "_prestigeTurboTimeUpgradeValue":6.0,"_prestigeFreeDiamondsBonusAmountUpgradeValue":7.0,
            "_prestigeUpgradesDiscountUpgradeValue":8.0,"_prestigeQuestBonusUpgradeValue":9.0}
            """);
        // The sample's bonuses run from 1 to 9 to match the numbers of the enum's values, so two
        // bonuses mixed up in the mapping would show.
        Assert.All(Enum.GetValues<PrestigeUpgradeType>(), type => Assert.Equal((int)type, towns.GetBonus(type)));

        // The town starts with 8 points at level 1. Four more make 12 and lift it to level 2, and
        // the change must reach the save although the town was loaded from JSON.
        towns.GetTownWorld!.AddStatusPoints(0, 4);

        Assert.Equal((12, 2), (towns.GetTownWorld.GetStatusPoints(0), towns.GetTownWorld.GetStatusLevel(0)));
        Assert.True(towns.IsDirty());
    }

    /// <summary>
    /// No frame passes between the change and the quit inside Restart, so the quit has to write it.
    /// </summary>
    [Theory]
    [InlineData("name")]
    [InlineData("visit")]
    [InlineData("bought")]
    [InlineData("started")]
    public void QuietChangesOfTheAppDataSurviveAQuit(string change)
    {
        StartUp();
        Action act = change switch
        {
            "name" => () => Assert.Matches(@"^Guest\d{6}$", SaveData.App.PlayerName),
            "visit" => () => SaveData.App.RecordFeatureVisit("Shop"),
            "bought" => () => SaveData.App.RegisterSpecialOfferBought("offer"),
            _ => () => SaveData.App.RegisterSpecialOfferStarted("offer"),
        };
        var fresh = Json(SaveData.App);
        act();
        var changed = Json(SaveData.App);

        Restart();

        // Without this check an action that changed nothing would pass the comparison below.
        Assert.NotEqual(fresh, changed);
        Assert.Equal(changed, Json(SaveData.App));
    }

    [Fact]
    public void WaitingCallbacksRunOnceInTheOrderOfTheirPriority()
    {
        var calls = "";
        Action late = () => calls += "late ";
        // The same delegate is registered twice but may run only once. The early one is added last
        // and still runs first.
        SaveData.DoWhenLoaded(late, CallOrderPriority.Late);
        SaveData.DoWhenLoaded(late, CallOrderPriority.Late);
        SaveData.DoWhenLoaded(() => calls += "early ", CallOrderPriority.Early);
        SaveData.LoadAsync();
        Step(5);
        // LoadAsync was called before StartUp, and five frames later there is still no app data.
        Assert.Null(SaveData.AppData);

        StartUp();
        // The saves are loaded by now, so this callback runs at once; no frame passes before the
        // check.
        SaveData.DoWhenLoaded(() => calls += "now");

        Assert.Equal("early late now", calls);
    }

    /// <summary>
    /// The JSON carries ProfileLvlReq, not the class name, and reading turns it into a
    /// ProfileLevelRequirement. For writing, the type passed is object, which says nothing about
    /// the value, so the short name has to stand in the JSON.
    /// </summary>
    [Fact]
    public void ARequirementIsReadAndWrittenUnderItsShortName()
    {
        var read = JsonNetDataStorageUtils.Deserialize<ARequirement>(
            """{"$type":"ProfileLvlReq","ActivationRule":1,"ActivationVal":5}""");

        var level = Assert.IsType<ProfileLevelRequirement>(read);
        Assert.Equal((1, 5), ((int)level.ActivationRule, level.ActivationVal));
        Assert.StartsWith("""{"$type":"ProfileLvlReq",""", JsonNetDataStorageUtils.Serialize(level, typeof(object)));
    }

    [Fact]
    public void ResettingOneModeLeavesTheOtherAndTheLifetimeRecord()
    {
        var away = new DateTime(2030, 3, 4, 9, 30, 0, DateTimeKind.Utc);
        StartUp();
        foreach (var saves in new[] { LoadSaves("main"), LoadSaves("neon") })
        {
            // Asking for slot 2 also creates slots 0 and 1, which is why three slots are expected
            // at the end.
            saves.Slots.GetOrCreateSlot(2, allowSave: true).Content = new UnitSO { Level = 9 };
            saves.Economy.CurrentLastUnitLevelDiscovered = saves.Economy.LifetimeLastUnitLevelDiscovered = 9;
            saves.Earnings.AddOwed(new OwedEarnings(500, 600));
            saves.Earnings.StartOffline = away;
        }

        Step();
        var neon = GameModeSaveData.GetSaveData("neon");
        neon.ResetProgress();
        Assert.Equal(9, neon.Economy.LifetimeLastUnitLevelDiscovered.Value);

        // The time away is the player's, not the event's: it is kept while the rest goes.
        Assert.Equal((away, 0), (neon.Earnings.StartOffline, neon.Earnings.Owed.Count));
        Step();
        // The summaries are read after a restart, so they show what reached the files and not just
        // what is in memory.
        Restart();

        static (int, int, double?) Summary(GameModeSaveData saves) =>
            (saves.Slots.Slots.Count, saves.Economy.CurrentLastUnitLevelDiscovered, saves.Earnings.Owed.FirstOrDefault()?.Amount);
        Assert.Equal((3, 9, 500), Summary(LoadSaves("main")));
        // The reset mode is back to no slots, a discovered level of 1 and nothing owed, while the
        // other still has 3, 9 and 500.
        Assert.Equal((0, 1, null), Summary(LoadSaves("neon")));
    }

    /// <summary>
    /// An event's reset finds one of its files damaged and cannot keep it aside yet: it changes nothing, not even the files
    /// before that one, and once it can, it removes them all, with the damaged file kept.
    /// </summary>
    [Fact]
    public void AResetThatCannotKeepADamagedFileAsideChangesNothingAndCanBeRunAgain()
    {
        StartUp();
        LoadSaves("neon").Slots.GetOrCreateSlot(2, allowSave: true).Content = new UnitSO { Level = 9 };
        Step();
        string FileOf(string name) => Path.Combine(DataFolder, $"neon{name}");
        // The file is damaged after it has been written, and the restart makes the game load it in
        // that state.
        File.WriteAllText(FileOf("statistics.dat"), "damaged");
        Restart();
        // The damaged file would be kept as statistics.bkp. Blocking that path makes the first
        // reset fail.
        var block = BlockedWrite.Of(FileOf("statistics.bkp"));
        var neon = LoadSaves("neon");
        var board = File.ReadAllText(FileOf("slotdata.dat"));

        Assert.True(Record.Exception(neon.ResetProgress) is IOException or UnauthorizedAccessException);
        Step();
        // Any saves still under way must be finished before the files are compared, or the check
        // could read them too early.
        Assert.True(SaveJournal.Finish());
        // Both sides must be untouched: the board file has the same text, and the board in memory
        // still has its three slots.
        Assert.Equal((board, 3), (File.ReadAllText(FileOf("slotdata.dat")), neon.Slots.Slots.Count));

        block.Delete();
        // The same call succeeds once the path is free, so the failed attempt left nothing behind
        // that prevents another.
        neon.ResetProgress();
        Step();
        Assert.True(SaveJournal.Finish());
        Assert.Equal("damaged", File.ReadAllText(FileOf("statistics.bkp")));
        ExpectError("cannot be copied");
        Restart();
        Assert.Empty(LoadSaves("neon").Slots.Slots);
    }

    [Fact]
    public void LeaderboardCurvesReadAndWritePointsUnderACommaLocale()
    {
        // InvariantCulture is read-only, so a clone is changed. With the point as the group
        // separator, "0.25" would be read as 25 by this culture, and 0.25 would be written as
        // "0,25".
        var (usual, comma) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        (comma.NumberFormat.NumberDecimalSeparator, comma.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = comma;
        try
        {
            Remote["MAIN_leaderboard_entities_data"] = """
                { "lowest_possible_position": 101, "last_position_outside_the_top": 21,
                  "progression_curve_keyframes_export": "0/1/0.25/0.5/1/0/7",
                  "all_bot_entities_type_data": [{ "bot_progression_behaviour_type": "TOP", "_population_size": 15 }] }
                """;
            var settings = new LeaderboardGenerationSettings();
            settings.FetchUpdatedVersionFromRemote();
            StartUp();
            settings.ExportCurveKeyframes();

            // The numbers are pairs of time and value. The seventh has no partner and is dropped,
            // and the export puts a slash after each number, the last included.
            Assert.Equal("0/1/0.25/0.5/1/0/", settings.ProgressionCurveKeyframesString);
            // At 0.25 the curve stands at 0.5, which puts the position about halfway between 21
            // and 101.
            Assert.Equal((62, 15), (settings.GetPositionOutsideTheTop(0.25f), settings.GetCompletePopulationSize()));
        }
        finally
        {
            // The culture belongs to the thread and would otherwise reach code that runs there
            // after this test.
            CultureInfo.CurrentCulture = usual;
        }
    }

    private static string Json(object value) => JsonNetDataStorageUtils.Serialize(value);

    private static string I(int value) => Json((SInt)value);

    private static string D(double value) => Json((SDouble)value);

    private static T AssertRoundTrip<T>(string json) where T : ASaveObject, new()
    {
        var save = FromJson<T>(json);
        // Whitespace is removed throughout the sample, inside strings too, so a sample must not
        // hold a text with spaces.
        Assert.Equal(string.Concat(json.Where(letter => !char.IsWhiteSpace(letter))), Json(save));
        return save;
    }
}
