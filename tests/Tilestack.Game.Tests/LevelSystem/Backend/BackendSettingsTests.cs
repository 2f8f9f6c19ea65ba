/*
 * Checks which addresses and keys BackendSettings accepts, what its errors and text form give
 * away, and where Load finds its values. The tests of single values call the constructor. The
 * tests of Load pass a lookup function in place of the process environment and point
 * XDG_CONFIG_HOME at a temporary folder, so each test decides what can be found.
 */
namespace LevelSystem.Backend.Tests;

public sealed class BackendSettingsTests
{
    private static readonly string Key = new('Q', 40);

    /// <summary>
    /// Also refused are an address without the final slash, another scheme even on the loopback
    /// address, and a relative address. The slash matters because the class name is appended
    /// straight to the address, as in ".../classes/" + "Levels".
    /// </summary>
    [Theory]
    [InlineData("https://levels.example/parse/classes/", true)]
    [InlineData("http://127.0.0.1:1337/parse/classes/", true)]
    [InlineData("http://localhost:1337/parse/classes/", true)]
    [InlineData("http://[::1]:1337/parse/classes/", true)]
    [InlineData("http://levels.example/parse/classes/", false)]
    [InlineData("https://levels.example/parse/classes", false)]
    [InlineData("ftp://127.0.0.1/parse/classes/", false)]
    [InlineData("/parse/classes/", false)]
    public void Plain_http_is_taken_only_for_this_machine(string url, bool taken)
    {
        if (taken) Assert.Equal(url, new BackendSettings(url, Key, Key).BaseUrl);
        else Assert.Throws<BackendSettingsException>(() => new BackendSettings(url, Key, Key));
    }

    /// <summary>
    /// Keys travel as header values, where a line break could begin a further header.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("key\r\nX-Other: 1")]
    [InlineData("key with spaces")]
    public void A_key_is_letters_and_digits_and_the_error_does_not_repeat_it(string key)
    {
        var error = Assert.Throws<BackendSettingsException>(() => new BackendSettings("https://l.example/classes/", Key, key));
        // Every text contains the empty one, so this check has no meaning for a key of length
        // zero.
        if (key.Length > 0) Assert.DoesNotContain(key, error.Message);
    }

    [Fact]
    public void The_text_form_names_the_address_but_no_key()
    {
        var text = new BackendSettings("https://l.example/classes/", Key, Key).ToString();
        Assert.Contains("https://l.example/classes/", text);
        Assert.DoesNotContain(Key, text);
    }

    [Fact]
    public void Values_come_from_the_environment_first_then_from_the_keys_file()
    {
        using var config = new TempFolder();
        config.Write("tilestack/level-backend.env", $"""
            # made by the start script
            LEVEL_BACKEND_URL=http://127.0.0.1:9/parse/classes/
            LEVEL_BACKEND_APP_ID={Key}
            LEVEL_BACKEND_REST_KEY=FromFile1
            """);
        // The REST key stands in both places with different values and the environment's must win.
        // The other two are only in the file, whose first line is a comment to be skipped.
        var environment = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config.Path, ["LEVEL_BACKEND_REST_KEY"] = "FromEnv2" };

        var settings = BackendSettings.Load(name => environment.GetValueOrDefault(name));

        Assert.Equal(("http://127.0.0.1:9/parse/classes/", Key, "FromEnv2"), (settings.BaseUrl, settings.ApplicationId, settings.RestApiKey));
    }

    [Fact]
    public void A_keys_file_that_still_holds_the_servers_keys_yields_only_the_names_asked_for()
    {
        using var config = new TempFolder();
        var file = config.Write("level-backend.env", "LEVEL_BACKEND_REST_KEY=Rest1\nLEVEL_BACKEND_MASTER_KEY=Master1\nLEVEL_BACKEND_DATABASE_PASSWORD=Database1\n");

        // The set works as a filter. The dictionaries are compared whole, so one extra entry, such
        // as the master key, fails the test.
        var values = KeysFile.Read(file, new HashSet<string> { BackendSettings.RestApiKeyVariable });

        Assert.Equal(new Dictionary<string, string> { [BackendSettings.RestApiKeyVariable] = "Rest1" }, values);
    }

    [Fact]
    public void Missing_settings_name_the_value_and_the_file_to_set_up()
    {
        using var config = new TempFolder();
        // The folder is empty and every other variable is null, so no source has a value.
        var error = Assert.Throws<BackendSettingsException>(() => BackendSettings.Load(name => name == "XDG_CONFIG_HOME" ? config.Path : null));
        Assert.Contains(BackendSettings.UrlVariable, error.Message);
        Assert.Contains(Path.Combine(config.Path, "tilestack", "level-backend.env"), error.Message);
    }
}
