/*
 * Checks how JSON resources become node trees with components, fields and references. Fixture
 * writes a map and the files it refers to into a temporary folder and registers the component
 * types the JSON may name. Tests then either instantiate a map, which gives an active tree, or
 * load it as a shared inactive template and clone it. Bad input is expected to be skipped with a
 * warning while the rest is still built.
 */
using System.Numerics;
using Wavefire.Platform.Audio;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Resources;

public sealed class NodeTreeTests
{
    /// <summary>
    /// The root has no name, so that it must come from the file. BossSpawnPos is inactive, which
    /// holds back its probe's hook until a test switches it on.
    /// </summary>
    private const string Map = """
        {
          "tag": "Environment",
          "layer": 3,
          "children": [
            { "name": "EnemySpawnPos", "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": [2, 2, 2] },
            { "name": "BossSpawnPos", "active": false,
              "components": [ { "type": "Probe", "fields": { "Value": 7 } } ] },
            { "name": "Wall",
              "components": [
                { "type": "Crate", "fields": {
                    "Size": [1, 2, 3], "IsTrigger": true, "Mode": "Burst", "Colour": [1, 0.5, 0, 1],
                    "Spin": [0, 180, 0], "Weights": [0.5, 1.5], "Gun": "Guns/Ak47", "Spares": ["Guns/Ak47"],
                    "Clip": "Sounds/Shot", "Prefab": "Templates/Coin", "Hp": 9 } },
                { "type": "AudioSource", "fields": { "Volume": 0.5, "Loop": true, "OutputGroup": "Music" } }
              ] }
          ]
        }
        """;

    private static ResourceFolder Fixture()
    {
        var res = new ResourceFolder()
            .With("Maps/Desert.json", Map)
            .With("Guns/Ak47.json", """{ "Damage": 25 }""")
            .With("Templates/Coin.json", """{ "components": [ { "type": "Probe" } ] }""")
            .With("Sounds/Shot.wav", new AudioClip("x", new float[8], 1, 8).ToWav());
        // A type in the JSON is found only under its registered name: the class name here, or a
        // given one, as with "Probe" for ActivationProbe below.
        res.World.Resources.RegisterComponentType<Crate>();
        res.World.Resources.RegisterComponentType<ActivationProbe>("Probe");
        res.World.Resources.RegisterComponentType<AudioSource>();
        return res;
    }

    [Fact]
    public void A_map_builds_with_its_pose_components_and_references()
    {
        ResourceFolder res = Fixture();

        Node map = res.World.Resources.Instantiate("Maps/Desert")!;

        Assert.Equal("Desert", map.Name);
        Assert.True(map.ActiveInHierarchy);
        Assert.Equal(("Environment", 3), (map.Tag, map.Layer));
        Node spawn = map.Find("EnemySpawnPos")!;
        Assert.Equal(new Vector3(1, 2, 3), spawn.LocalPosition);
        Assert.Equal(90f, spawn.LocalEulerAngles.Y, 3);
        Assert.Equal(new Vector3(2, 2, 2), spawn.LocalScale);
        Assert.False(map.Find("BossSpawnPos")!.ActiveSelf);

        Crate crate = map.Find("Wall")!.GetComponent<Crate>()!;
        Assert.Equal(new Vector3(1, 2, 3), crate.Size);
        Assert.True(crate.IsTrigger);
        Assert.Equal(FireMode.Burst, crate.Mode);
        Assert.Equal(new Tint(1, 0.5f, 0, 1), crate.Colour);
        // The angle between rotations is compared because a quaternion and its negative stand for
        // the same turn.
        Assert.Equal(180f, MathUtil.Angle(Quaternion.Identity, crate.Spin), 2);
        Assert.Equal([0.5f, 1.5f], crate.Weights);
        Assert.Equal(9, crate.Hp);
        GunRecord ak = res.World.Resources.Load<GunRecord>("Guns/Ak47")!;
        // Same, not Equal: the field and a later Load have to give one shared instance, so
        // references in a map do not create copies.
        Assert.Same(ak, crate.Gun);
        Assert.Same(ak, Assert.Single(crate.Spares));
        Assert.Same(res.World.Resources.Load<AudioClip>("Sounds/Shot"), crate.Clip);
        Assert.Same(res.World.Resources.Load<Node>("Templates/Coin"), crate.Prefab);

        AudioSource source = map.Find("Wall")!.GetComponent<AudioSource>()!;
        Assert.Equal(0.5f, source.Volume);
        Assert.Same(res.World.Audio.Mixer.FindGroup("Music"), source.OutputGroup);
        Assert.Empty(TestWorld.Log(res.World).Lines);
    }

    [Fact]
    public void Fields_are_set_before_any_hook_runs()
    {
        ResourceFolder res = Fixture();
        Node map = res.World.Resources.Instantiate("Maps/Desert")!;
        Node boss = map.Find("BossSpawnPos")!;

        // The tree was built with this node inactive, so the hook runs only now and records the
        // Value it finds, 7 from the JSON.
        boss.SetActive(true);

        Assert.Equal(7, boss.GetComponent<ActivationProbe>()!.SeenAtActivate);
        Node coin = res.World.Resources.Instantiate("Templates/Coin", parent: map)!;
        // The coin sets no fields, so its hook sees 0. That differs from the -1 of a probe whose
        // hook never ran, and so proves that it did run.
        Assert.Equal(0, coin.GetComponent<ActivationProbe>()!.SeenAtActivate);
        Assert.Same(map, coin.Parent);
    }

    [Fact]
    public void A_template_is_an_inactive_root_shared_by_every_load()
    {
        ResourceFolder res = Fixture();

        Node template = res.World.Resources.Load<Node>("Maps/Desert")!;

        Assert.False(template.ActiveSelf);
        Assert.True(template.IsKept);
        Assert.Same(template, res.World.Resources.Load<Node>("Maps/Desert"));
        Node copy = template.Clone();
        copy.SetActive(true);
        Assert.Equal("Desert", copy.Name);
        Assert.True(copy.Find("Wall")!.GetComponent<Crate>()!.IsTrigger);
        // Still -1: neither loading the template nor activating its clone ran a hook on the
        // template's own probe.
        Assert.Equal(-1, template.Find("BossSpawnPos")!.GetComponent<ActivationProbe>()!.SeenAtActivate);
    }

    [Fact]
    public void Unregistered_types_and_bad_fields_are_skipped_with_warnings()
    {
        // Four faults, one warning each: an unregistered type, a string where a vector belongs, an
        // unknown field and a reference to a missing file.
        var res = new ResourceFolder().With("Maps/Odd.json", """
            { "components": [
                { "type": "System.IO.FileInfo" },
                { "type": "Crate", "fields": { "Size": "big", "Nope": 1, "Gun": "Guns/Missing" } },
                { "type": "Crate", "fields": { "Hp": 4 } } ] }
            """);
        res.World.Resources.RegisterComponentType<Crate>();

        Node odd = res.World.Resources.Instantiate("Maps/Odd")!;

        List<Crate> crates = odd.GetComponents<Crate>();
        Assert.Equal(2, crates.Count);
        // The crate with the bad fields is still added and keeps its default size, and the one
        // after it is read as usual.
        Assert.Equal(Vector3.One, crates[0].Size);
        Assert.Equal(4, crates[1].Hp);
        string[] warnings = [.. TestWorld.Log(res.World).Of(LogLevel.Warning)];
        Assert.Equal(4, warnings.Length);
        Assert.Contains("unregistered component type 'System.IO.FileInfo'", warnings[0], StringComparison.Ordinal);
        Assert.All(warnings, w => Assert.EndsWith("in Maps/Odd", w, StringComparison.Ordinal));
    }
}
