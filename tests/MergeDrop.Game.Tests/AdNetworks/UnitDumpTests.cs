/*
 * Tests the ad manager's state dump for rewarded units. Each test drives a fake ad network through
 * NetworkRig and reads the dump as nested dictionaries, by network and then by unit.
 */
namespace MergeDrop.Game.Tests.AdNetworks;

public class UnitDumpTests
{
    /// <summary>
    /// Casts at both levels, so a null section or a missing key throws and fails the test. The null
    /// second network below is therefore read directly and not through this helper.
    /// </summary>
    static Dictionary<string, object?> Part(object? value, string key) => (Dictionary<string, object?>)((Dictionary<string, object?>)value!)[key]!;

    static Dictionary<string, object?> Unit(NetworkRig rig, string network, string unit) => Part(Part(rig.Manager.DumpState(), network), unit);

    [Fact]
    public void The_dump_follows_a_first_network_unit_from_loading_to_loaded_to_showing_and_back()
    {
        using var rig = new NetworkRig(setup: r => r.Manager.showIntersitialByTimer = false);
        var states = new List<object?> { Unit(rig, "firstNetwork", "rewarded")["state"] };

        var ad = rig.First.Fill("reward");
        states.Add(Unit(rig, "firstNetwork", "rewarded")["state"]);
        rig.Manager.ShowReward(null, "GamePlay");
        ad.Open();
        states.Add(Unit(rig, "firstNetwork", "rewarded")["state"]);
        ad.Close();
        // After the close the unit reports loading again, as it did before the first fill.
        states.Add(Unit(rig, "firstNetwork", "rewarded")["state"]);

        Assert.Equal(new object[] { "loading", "loaded", "showing", "loading" }, states);
        Assert.Equal("first/rewarded", Unit(rig, "firstNetwork", "rewarded")["unitId"]);
        Assert.Null(((Dictionary<string, object?>)rig.Manager.DumpState())["secondNetwork"]);
        Assert.Contains("\"firstNetwork\"", Json.ToJson(rig.Manager.DumpState()));
    }

    [Fact]
    public void The_dump_carries_the_second_network_retry_counters()
    {
        using var rig = new NetworkRig(AdNetwork.MAX, setup: r => r.Manager.showIntersitialByTimer = false);
        var unit = rig.Max.rewardController!.RewardedAdUnitId;
        rig.Second.RewardedAds.LoadFailed(unit);
        rig.Second.RewardedAds.LoadFailed(unit);
        // Taken before the load succeeds but compared after it, so a dump has to be a snapshot:
        // this one must still read 2 once the live counter is back at 0.
        var failed = Unit(rig, "secondNetwork", "rewarded");

        rig.Second.RewardedAds.Loaded(unit);
        var loaded = Unit(rig, "secondNetwork", "rewarded");

        Assert.Equal((2, "loading"), ((int)failed["retries"]!, (string)failed["state"]!));
        Assert.Equal((0, "loaded"), ((int)loaded["retries"]!, (string)loaded["state"]!));
    }
}
