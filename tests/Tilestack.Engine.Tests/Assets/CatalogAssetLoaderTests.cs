/*
 * Checks how a CatalogAssetLoader turns catalogue addresses into atlases, sprites and clips, and
 * how texture files are decoded and prepared ahead of use. The constructor writes a small content
 * folder with sound and faulty entries, makes it the content root and installs the loader, so each
 * test begins with nothing loaded. Tests then load through Engine.Assets. The later ones also set
 * TextureDecoding.Decoder or DrawPreparation.Textures, which has to happen before the textures
 * concerned are made or uploaded.
 */
using System.Numerics;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Resources;
using Tilestack.Engine.Scenes;

namespace Tilestack.Engine.Tests.Assets;

/// <summary>
/// The loader, content root, decoder and scene list are static, so these tests must not run beside
/// others that set them.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class CatalogAssetLoaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Two addresses share Beach.png to test that its texture is shared. The last three entries are
    /// well formed but fail when loaded: Sfx_Missing has no file, Broken is not a PNG and
    /// Overflowing has a region outside its picture.
    /// </summary>
    private const string Catalog = """
        {"entries":[
          {"address":"Classic","kind":"atlas","file":"Atlases/Classic.png","regions":"Atlases/Classic.json"},
          {"address":"Background_Beach","kind":"sprite","file":"Backgrounds/Beach.png","pixelsPerUnit":50,"pivot":[0,1],"border":[1,2,3,4]},
          {"address":"Background_Same","kind":"sprite","file":"Backgrounds/Beach.png"},
          {"address":"Menu_OceanSound","kind":"audio","file":"Music/Menu_OceanSound.ogg"},
          {"address":"Sfx_Missing","kind":"audio","file":"Sounds/Missing.ogg"},
          {"address":"Broken","kind":"sprite","file":"Backgrounds/Broken.png"},
          {"address":"Overflowing","kind":"atlas","file":"Atlases/Classic.png","regions":"Atlases/Overflowing.json"}
        ]}
        """;

    public CatalogAssetLoaderTests()
    {
        _folder.Write("content/catalog.json", Catalog);
        WritePng("content/Atlases/Classic.png", 256, 160);
        // "2" stands before "1" so that file order differs from name order, and it leaves out
        // pivot and pixelsPerUnit so that the defaults can be seen.
        _folder.Write("content/Atlases/Classic.json", """
            {"sprites":[
              {"name":"2","x":128,"y":0,"w":128,"h":160},
              {"name":"1","x":0,"y":0,"w":128,"h":160,"pivot":[0.5,0],"border":[0,0,0,0],"pixelsPerUnit":128}
            ]}
            """);
        // The region ends at 200 + 128 = 328, beyond the picture's width of 256.
        _folder.Write("content/Atlases/Overflowing.json", """{"sprites":[{"name":"1","x":200,"y":0,"w":128,"h":160}]}""");
        WritePng("content/Backgrounds/Beach.png", 1080, 1920);
        _folder.Write("content/Backgrounds/Broken.png", "GIF89a, not a png at all");
        _folder.Write("content/Music/Menu_OceanSound.ogg", "OggS");
        // The loader below is given no folder, so the content root has to be set first.
        ContentPaths.UseRoot(_folder.File("content"));
        Engine.Assets.UseLoader(new CatalogAssetLoader());
    }

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    private void WritePng(string relative, int width, int height)
    {
        // File.WriteAllBytes creates no folders, so the empty file is written through TempFolder
        // first and then overwritten with the picture.
        _folder.Write(relative, "");
        File.WriteAllBytes(_folder.File(relative), TestArt.Png(width, height));
    }

    [Fact]
    public async Task An_atlas_has_its_regions_in_file_order_over_one_texture_sized_from_the_png()
    {
        await Engine.Assets.InitializeAsync();
        var atlas = await Engine.Assets.LoadAtlasAsync("Classic");

        Assert.Equal("Classic", atlas.Name);
        Assert.Equal(["2", "1"], atlas.Sprites.Select(s => s.Name));
        var one = atlas.GetSprite("1")!;
        Assert.Equal(new Rect(0, 0, 128, 160), one.Region);
        Assert.Equal(new Vector2(0.5f, 0f), one.Pivot);
        Assert.Equal(128f, one.PixelsPerUnit);
        Assert.Equal(new Vector2(0.5f, 0.5f), atlas.Sprites[0].Pivot);
        Assert.Equal(100f, atlas.Sprites[0].PixelsPerUnit);
        Assert.Same(atlas.Sprites[0].Texture, one.Texture);
        Assert.Equal((256, 160), (one.Texture.Width, one.Texture.Height));
        Assert.Equal(_folder.File("content/Atlases/Classic.png"), one.Texture.SourcePath);
        // A load that does not wait returns the very atlas the asynchronous one made, so both
        // share what is already loaded.
        Assert.Same(atlas, Engine.Assets.LoadAtlas("Classic"));
    }

    [Fact]
    public void A_sprite_covers_its_texture_with_the_entry_shape_and_repeated_loads_share_the_texture()
    {
        // InitializeAsync is not called first: a load works without it.
        var beach = Engine.Assets.LoadSprite("Background_Beach");

        Assert.Equal(new Rect(0, 0, 1080, 1920), beach.Region);
        Assert.Equal(new Vector2(0, 1), beach.Pivot);
        Assert.Equal(50f, beach.PixelsPerUnit);
        Assert.Equal(new SpriteBorder(1, 2, 3, 4), beach.Border);
        Assert.Same(beach, Engine.Assets.LoadSprite("Background_Beach"));
        var same = Engine.Assets.LoadSprite("Background_Same");
        // Only the texture is shared between the two addresses. Pivot and border belong to the
        // entry, and this one has the defaults.
        Assert.Same(beach.Texture, same.Texture);
        Assert.Equal(new Vector2(0.5f, 0.5f), same.Pivot);
        Assert.Equal(SpriteBorder.None, same.Border);
    }

    [Fact]
    public async Task An_audio_entry_makes_a_clip_of_its_file()
    {
        var clip = await Engine.Assets.LoadClipAsync("Menu_OceanSound");

        Assert.Equal("Menu_OceanSound", clip.Name);
        Assert.Equal(_folder.File("content/Music/Menu_OceanSound.ogg"), clip.SourcePath);
    }

    [Fact]
    public async Task Unknown_addresses_wrong_kinds_and_bad_files_are_typed_errors_naming_the_address()
    {
        var unknown = await Assert.ThrowsAsync<UnknownAssetAddressException>(() => Engine.Assets.LoadSpriteAsync("Background_Moon"));
        Assert.Equal("Background_Moon", unknown.Address);
        Assert.Contains("Background_Moon", unknown.Message);
        // An address is never a path: one that looks like a file of the folder is still unknown.
        Assert.Throws<UnknownAssetAddressException>(() => Engine.Assets.LoadSprite("Backgrounds/Beach.png"));

        var wrongKind = await Assert.ThrowsAsync<AssetKindMismatchException>(() => Engine.Assets.LoadAtlasAsync("Menu_OceanSound"));
        Assert.Equal((AssetKind.Atlas, AssetKind.Audio), (wrongKind.Requested, wrongKind.Actual));

        // The catalogue is accepted although this file is missing; the error comes only when the
        // address is loaded.
        Assert.Equal("Sfx_Missing", Assert.Throws<AssetLoadException>(() => Engine.Assets.LoadClip("Sfx_Missing")).Address);
        var broken = Assert.Throws<AssetLoadException>(() => Engine.Assets.LoadSprite("Broken"));
        Assert.Equal("Broken", broken.Address);
        // The message names the file as well as the address, since the address alone does not say
        // which file is bad.
        Assert.Contains(_folder.File("content/Backgrounds/Broken.png"), broken.Message);
        Assert.Equal("Overflowing", Assert.Throws<AssetLoadException>(() => Engine.Assets.LoadAtlas("Overflowing")).Address);
    }

    /// <summary>
    /// The first three cases leave the content folder, by a relative path, an absolute one and
    /// through the regions file. The others lack an atlas's regions, name an unknown kind, give a
    /// pivot of one number, give zero pixels per unit, or have no address.
    /// </summary>
    [Theory]
    [InlineData("""{"address":"Evil","kind":"sprite","file":"../../etc/passwd"}""")]
    [InlineData("""{"address":"Evil","kind":"sprite","file":"/etc/passwd"}""")]
    [InlineData("""{"address":"Evil","kind":"atlas","file":"Atlases/Classic.png","regions":"Atlases/../../../secret.json"}""")]
    [InlineData("""{"address":"Evil","kind":"atlas","file":"Atlases/Classic.png"}""")]
    [InlineData("""{"address":"Evil","kind":"texture","file":"Atlases/Classic.png"}""")]
    [InlineData("""{"address":"Evil","kind":"sprite","file":"Backgrounds/Beach.png","pivot":[0.5]}""")]
    [InlineData("""{"address":"Evil","kind":"sprite","file":"Backgrounds/Beach.png","pixelsPerUnit":0}""")]
    [InlineData("""{"kind":"sprite","file":"Backgrounds/Beach.png"}""")]
    public void A_catalogue_entry_that_escapes_the_folder_or_breaks_the_format_is_refused(string entry)
    {
        // With two dollar signs only doubled braces insert a value, so the single ones stay as
        // JSON. Parse gets text alone, so the refusal comes before any file is looked for.
        Assert.Throws<AssetCatalogException>(() => AssetCatalog.Parse($$"""{"entries":[{{entry}}]}"""));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{"entries":[""")]
    public async Task A_missing_or_broken_catalogue_fails_the_initialisation_naming_the_file(string? text)
    {
        var path = _folder.File("content/catalog.json");
        // The constructor has already written a good catalogue, so the null case must delete it.
        if (text is null) File.Delete(path);
        else File.WriteAllText(path, text);
        // A fresh loader is used because this test is about its initialisation; the installed one
        // plays no part.
        var error = await Assert.ThrowsAsync<AssetCatalogException>(() => new CatalogAssetLoader(_folder.File("content")).InitializeAsync());
        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void Every_texture_file_starts_decoding_once_when_it_is_made_and_its_pixels_are_handed_over_once()
    {
        // Decoding may run on other threads, so the names are gathered in a thread-safe bag. It
        // keeps no order, which is why they are sorted before the comparison.
        var decoded = new System.Collections.Concurrent.ConcurrentBag<string>();
        TextureDecoding.Decoder = path =>
        {
            decoded.Add(Path.GetFileName(path));
            return $"pixels of {Path.GetFileName(path)}";
        };

        var beach = Engine.Assets.LoadSprite("Background_Beach").Texture;
        // The second address finds the texture already made, so Beach.png appears only once among
        // the decoded names.
        Assert.Same(beach, Engine.Assets.LoadSprite("Background_Same").Texture);
        var classic = Engine.Assets.LoadAtlas("Classic").Sprites[0].Texture;

        Assert.Equal("pixels of Beach.png", TextureDecoding.Take(beach));
        // The first Take handed the pixels over; a second one gets null, not the same pixels
        // again.
        Assert.Null(TextureDecoding.Take(beach));
        Assert.Equal("pixels of Classic.png", TextureDecoding.Take(classic));
        Assert.Equal(["Beach.png", "Classic.png"], decoded.Order());
    }

    [Fact]
    public void A_failed_decode_is_thrown_to_the_one_who_takes_it_and_without_a_decoder_nothing_is_started()
    {
        // This texture is made before the test sets a decoder, so there is nothing to take.
        var plain = Engine.Assets.LoadSprite("Background_Beach").Texture;
        Assert.Null(TextureDecoding.Take(plain));

        TextureDecoding.Decoder = _ => throw new InvalidDataException("not a picture");
        // The load itself does not throw. The decoder's exception is kept and comes out of Take
        // with its own type and message.
        var classic = Engine.Assets.LoadAtlas("Classic").Sprites[0].Texture;
        Assert.Equal("not a picture", Assert.Throws<InvalidDataException>(() => TextureDecoding.Take(classic)).Message);
    }
    [Fact]
    public void A_scene_s_pictures_are_read_ahead_and_what_cannot_be_read_is_left_for_its_load_to_report()
    {
        var log = new CapturingLogSink();
        Log.SetSinks(log);
        TextureDecoding.Decoder = path => $"pixels of {Path.GetFileName(path)}";
        // Two pictures, a clip, an unknown address and a file that is not a PNG: reading ahead has
        // to get past the last three without throwing.
        SceneManager.Register(0, new AheadScene("Classic", "Background_Beach", "Menu_OceanSound", "Nowhere", "Broken"));

        SceneManager.Preload("Ahead");

        // Without a decoder now, only a decode the read-ahead started can hand over pixels.
        TextureDecoding.Decoder = null;
        Assert.Equal("pixels of Classic.png", TextureDecoding.Take(Engine.Assets.LoadAtlas("Classic").Sprites[0].Texture));
        Assert.Equal("pixels of Beach.png", TextureDecoding.Take(Engine.Assets.LoadSprite("Background_Beach").Texture));
        // Five addresses give two warnings, one of which names Nowhere.
        Assert.Equal(2, log.At(LogLevel.Warning).Count());
        Assert.Contains(log.At(LogLevel.Warning), m => m.Contains("Nowhere"));
        // Reading ahead has not hidden the fault: the scene's own load still gets the typed error.
        Assert.Throws<AssetLoadException>(() => Engine.Assets.LoadSprite("Broken"));
    }

    [Fact]
    public void A_scene_s_pictures_go_on_the_device_ahead_of_its_load_one_a_frame_and_a_picture_still_decoding_waits_for_its_pixels()
    {
        var prepared = new List<string>();
        DrawPreparation.Textures = new RecordingTextures(prepared);
        // Holds back the decoding of Beach.png until the test sets it, so the upload meets a
        // picture that is not ready. The wait in the decoder is limited to 10 seconds, so a failed
        // test cannot leave it blocked for good.
        using var beachDecoded = new ManualResetEventSlim();
        TextureDecoding.Decoder = path =>
        {
            if (path.EndsWith("Beach.png", StringComparison.Ordinal)) beachDecoded.Wait(TimeSpan.FromSeconds(10));
            return "pixels";
        };
        // Classic is loaded and fully decoded before the upload begins; otherwise whether it is
        // prepared at once would depend on thread timing.
        var classic = Engine.Assets.LoadAtlas("Classic").Sprites[0].Texture;
        while (classic.Decoding is { IsCompleted: false }) Thread.Sleep(1);
        SceneManager.Register(0, new AheadScene("Classic", "Menu_OceanSound", "Nowhere", "Background_Beach"));

        // The first picture is prepared within the call, before any step of the host.
        var upload = SceneManager.UploadAhead("Ahead");
        Assert.Equal(["Classic.png"], prepared);
        // Two frames pass and the clip and the unknown address add nothing. Beach.png is still
        // decoding, so it is neither prepared without pixels nor waited for in a way that blocks
        // the frame.
        _host.Step();
        _host.Step();
        Assert.Equal(["Classic.png"], prepared);

        // Lets the decoder finish. The loop below waits for the decode to complete, so that the
        // next step is sure to find the pixels.
        beachDecoded.Set();
        while (Engine.Assets.LoadSprite("Background_Beach").Texture.Decoding is { IsCompleted: false }) Thread.Sleep(1);
        _host.Step();
        Assert.Equal(["Classic.png", "Beach.png"], prepared);
        // The task is checked one step after the last picture was prepared.
        _host.Step();
        Assert.True(upload.IsCompletedSuccessfully);
    }

    /// <summary>
    /// Puts nothing on a device: it writes the file names into the test's own list, in the order
    /// the pictures are prepared.
    /// </summary>
    private sealed class RecordingTextures(List<string> prepared) : ITexturePreparer
    {
        public void Prepare(Texture texture) => prepared.Add(Path.GetFileName(texture.SourcePath!));
    }

    /// <summary>
    /// Build adds nothing to the scene, so the addresses from Preloads are all that reading ahead
    /// has to go by.
    /// </summary>
    private sealed class AheadScene(params string[] shown) : SceneDefinition
    {
        public override string Name => "Ahead";
        public override IEnumerable<string> Preloads() => shown;
        public override void Build(SceneBuilder builder) { }
    }
}
