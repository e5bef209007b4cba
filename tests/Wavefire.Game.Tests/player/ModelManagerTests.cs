/*
 * Tests how ModelManager shows the model chosen in the progress store and gives the character's
 * parts the outfit of the same name. The constructor writes the outfit files, BuildCharacter makes
 * the models, the parts and the manager, and StartStore adds a store with a chosen model and steps
 * the world. The manager fills its lists without a store but applies a choice only when one
 * exists, so tests can look at both stages.
 */
using Wavefire.Game;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Runtime;

namespace Wavefire.Game.Tests.Player;

public sealed class ModelManagerTests : IDisposable
{
    private static readonly string[] Models = ["Model0", "Model1", "Model2"];

    private readonly string _resources = Path.Combine(Path.GetTempPath(), "wavefire-tests", Guid.NewGuid().ToString("N"), "Resources");
    private readonly World _world;
    private readonly List<SkinnedMeshRenderer> _parts = [];
    private readonly Material _ownLook = new("Own", Color.White);
    private ModelManager _manager = null!;

    public ModelManagerTests()
    {
        // Model1 gets no outfit file, which sets up the case of a model that shows while the parts
        // keep their own material.
        Outfit("Model0", "[0.2, 0.4, 1, 1]");
        Outfit("Model2", "[0.4, 0.5, 0.2, 1]");
        _world = TestWorld.Create(resourcesFolder: _resources);
    }

    public void Dispose() => _world.Shutdown();

    /// <summary>
    /// In the last two cases the chosen model lacks something: Model1 has no outfit, so the parts
    /// stay "Own", and "Nobody" has no model, so the first one, Model0, is used along with its
    /// outfit.
    /// </summary>
    [Theory]
    [InlineData("Model2", "Model2", "Model2")]
    [InlineData("Model0", "Model0", "Model0")]
    [InlineData("Model1", "Model1", "Own")]
    [InlineData("Nobody", "Model0", "Model0")]
    public void The_selected_model_shows_alone_and_dresses_the_parts_in_its_outfit(string selected, string shown, string outfit)
    {
        BuildCharacter();
        StartStore(selected);

        // Compares the whole list, so it also fails if a second model is left showing.
        Assert.Equal(Models.Select(m => m == shown), _manager.ListModel.Select(m => m.ActiveSelf));
        Assert.All(_parts, p => Assert.Equal(outfit, p.Material.Name));
    }

    [Fact]
    public void Lookups_fill_the_lists_in_order_and_the_model_waits_for_the_progress_store()
    {
        BuildCharacter();
        _world.Steps(3);

        Assert.Equal(Models, _manager.ListModel.Select(m => m.Name));
        // Model2 is third among the models but second among the outfits, so the two lists cannot
        // be matched by index; the name has to decide.
        Assert.Equal(["Model0", "Model2"], _manager.ListOutFit.Select(m => m.Name));
        Assert.Equal<SkinnedMeshRenderer?>(_parts, _manager.PlayerRen);
        // Until a store exists no choice is applied: every model is still on and the parts have
        // their first material.
        Assert.All(_manager.ListModel, m => Assert.True(m.ActiveSelf));
        Assert.All(_parts, p => Assert.Same(_ownLook, p.Material));

        StartStore("Model2");
        Assert.Equal(new Color(0.4f, 0.5f, 0.2f, 1f), _parts[0].Material.Color);
    }

    [Fact]
    public void A_part_without_a_renderer_and_a_missing_prefabs_child_are_reported()
    {
        Node bare = null!;
        _world.Build(() =>
        {
            var root = new Node(_world, "Player");
            // This part has no renderer, and the gear node below gets no "Prefabs" child, so one
            // build covers both reports.
            bare = root.AddChild("Cape");
            Node gear = root.AddChild("Gear");
            _manager = gear.AddComponent<ModelManager>();
            _manager.PlayerPerform.Add(bare);
        });
        StartStore("Model1");

        IReadOnlyList<string> warnings = [.. TestWorld.Log(_world).Of(LogLevel.Warning)];
        Assert.Contains("Cape (Node)dont have Material", warnings);
        Assert.Contains("Gear (Node)Can't Found Prefabs", warnings);
        // The part without a renderer still takes a slot, as null, so PlayerRen stays in step with
        // PlayerPerform.
        Assert.Equal([null], _manager.PlayerRen);
        Assert.Empty(_manager.ListModel);
    }

    private void BuildCharacter()
    {
        _world.Build(() =>
        {
            var root = new Node(_world, "Player");
            Node gear = root.AddChild("Gear");
            Node prefabs = gear.AddChild("Prefabs");
            foreach (string model in Models)
            {
                prefabs.AddChild(model);
            }

            _manager = gear.AddComponent<ModelManager>();
            foreach (string name in new[] { "Torso", "Arm", "Leg" })
            {
                Node part = root.AddChild(name);
                SkinnedMeshRenderer ren = part.AddComponent<SkinnedMeshRenderer>();
                ren.Material = _ownLook;
                _parts.Add(ren);
                // Parts are listed after the component is added but within the same build, and the
                // manager's lookups still find them.
                _manager.PlayerPerform.Add(part);
            }
        });
    }

    private void StartStore(string model)
    {
        // The name is set inside the build, so the store already holds the choice when the steps
        // below run.
        _world.Build(() => new Node(_world, "DataManager").AddComponent<DataManager>().CurrentModelName = model);
        _world.Steps(2);
    }

    private void Outfit(string name, string color)
    {
        string file = Path.Combine(_resources, "Player", "Player_Outfit", name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // With two dollar signs only doubled braces are filled in, so the single braces stay as
        // JSON.
        File.WriteAllText(file, $$"""{ "Name": "{{name}}", "Color": {{color}} }""");
    }
}
