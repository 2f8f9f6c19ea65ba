/*
 * Checks how an advertising id is obtained and stored, first with both steps run by the loading
 * controller, then with the saving step alone. The controller run steps the host until the load
 * reports its end, which must be a single success.
 */
using Game.Tests;
using Halvorn.LoadingModule;
using Halvorn.LoadingModule.Tests;
using Tilestack.Engine;
using Utils;

namespace Initialization.Steps.Tests;

[Collection(GameCollection.Name)]
public sealed class AdvertisingIdStepsTests : IDisposable
{
    private readonly GameTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    private void Run()
    {
        _world.Host.Step();
        var controller = LoadingInitializer.Init(new StepListFactory([new GetAdvertisingIdStep(), new SaveAdvertisingIdStep()]));
        var record = new LoadingRecord(controller);
        controller.Load();
        _world.Host.RunUntil(() => record.Ends.Count > 0);
        Assert.Equal([true], record.Ends);
    }

    [Fact]
    public void The_desktop_s_advertising_id_is_a_random_anonymous_one_kept_in_the_settings()
    {
        Run();

        Assert.True(Guid.TryParse(Settings.GetString(GlobalConstants.AdvertisingIdPrefsKey), out _));
        Assert.Equal(1, Settings.GetInt(GlobalConstants.AdvertisingIdAnonPrefsKey));
    }

    [Theory]
    [InlineData(null, "found-id")]
    [InlineData("", "found-id")]
    [InlineData("kept-id", "kept-id")]
    public void Saving_stores_the_found_id_only_where_none_is_kept(string? stored, string expected)
    {
        // With null the key stays unset, which is a different case from a stored empty text.
        if (stored is not null) Settings.SetString(GlobalConstants.AdvertisingIdPrefsKey, stored);
        var save = new SaveAdvertisingIdStep();
        // No controller runs here, so the found id is handed to the step's first dependency
        // directly.
        Assert.True(save.Dependencies[0].Resolve(new AdvertisingIdArtifact("found-id", anon: false)));

        Assert.IsType<EmptyArtifact>(save.LoadInternal().Result);
        Assert.Equal(expected, Settings.GetString(GlobalConstants.AdvertisingIdPrefsKey));
    }
}
