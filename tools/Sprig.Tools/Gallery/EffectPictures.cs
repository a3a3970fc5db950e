namespace Sprig.Tools;

/// <summary>The shared effects, on a corner of floor and wall with a dummy the size of a plant.</summary>
internal static class EffectPictures
{
    private static readonly Vector3 Mouth = new(0, 1.7f, 1.4f);
    private static readonly Vector3 Crown = new(0, 3.2f, 0);
    private static readonly Vector3 InFront = new(0, 0, 2);
    private static readonly Quaternion Level = Quaternion.Identity;
    private static readonly Quaternion Upward = Rotations.Look(Vector3.Up);
    private static readonly Color[] Food = [Color.Hex(0xFF6FA5), Color.Hex(0xFFC93C)];

    [Picture("effect-sprites")]
    private static Texture Sprites()
    {
        var sheet = new Node("sheet");
        sheet.AddMesh("sprites", Mesh.Quad(5, 4), material: SpriteSheet.Material);
        return Studio.Portrait(sheet, new Shot(800, 640, Tilt: 0) { Background = Color.Hex(0x6FAFA8), Margin = 0 });
    }

    [Picture("effects-wet")]
    private static Texture Wet() => Strips(
        new Demo("dripping", 0.3f, hub => hub.drippingParticleSystem, Flow: (effect, _) => effect.Emit(Mouth.WithZ(0), Level, 1)),
        new Demo("turning", 0.12f, hub => hub.drippingTurnParticleSystem, effect => effect.Play(Mouth.WithZ(0), Level, 1)),
        new Demo("puddle", 0.55f, hub => hub.puddlesParticleSystem, effect => effect.Play(Vector3.Zero, Level, 2.4f)),
        new Demo("landing", 0.11f, hub => hub.bounceSplashParticleSystem, effect => effect.Play(Vector3.Forward, Level, 5)),
        new Demo("wading", 0.09f, hub => hub.footstepsInWaterParticleSystem, effect => effect.Play(InFront, Level, 2)));

    [Picture("effects-nurture")]
    private static Texture Nurture() => Strips(
        new Demo("warm", 0.4f, hub => hub.warmParticleSystem, Flow: (effect, _) => effect.Emit(Crown, Level, 1)),
        new Demo("warm trail", 0.12f, hub => hub.warmTrailParticleSystem,
            Flow: (effect, t) => effect.Play(Crown + new Vector3(4 - t * 10, 1, 0), Level, 1)),
        new Demo("fast", 0.12f, hub => hub.speedParticleSystem,
            Flow: (effect, t) => effect.Emit(new Vector3(4 - t * 10, 4.5f, 0), Level, 1)),
        new Demo("transformed", 0.12f, hub => hub.nutritionTriggerParticles, effect => effect.Play(Mouth, Level, 1)));

    [Picture("effects-plant")]
    private static Texture Plant() => Strips(
        new Demo("step", 0.07f, hub => hub.floorParticleSystem, effect => effect.Play(new Vector3(0.5f, 0, 0.3f), Level, 0.6f)),
        new Demo("chewing", 0.2f, hub => hub.chewingParticles, effect => Feed(effect).Loop(Mouth, Level, true)),
        new Demo("spitting out", 0.18f, hub => hub.pukeParticles, effect => Feed(effect).PlayOnce(Mouth, Level)),
        new Demo("mushroom", 0.13f, hub => hub.mushroomExplostionParticles, effect => effect.Play(InFront, Level, 1 / 3f)),
        new Demo("poof", 0.18f, hub => hub.pottedPlantSegmentRemovalParticles, effect => effect.Play(Mouth.WithZ(0), Level, 1)));

    [Picture("effects-seed")]
    private static Texture Seed() => Strips(
        new Demo("spit", 0.09f, hub => hub.spitParticles, effect => effect.Play(Mouth, Rotations.Look(new Vector3(0, 1, 1)), 1)),
        new Demo("fart", 0.2f, hub => hub.fartParticles, effect => effect.Play(new Vector3(0, 1, -0.6f), Rotations.Look(Vector3.Back), 1)),
        new Demo("landing", 0.1f, hub => hub.landParticles, effect => effect.Play(Vector3.Forward, Upward, 1), IsMasked: true),
        new Demo("opening", 0.2f, hub => hub.seedPoof, effect => effect.Play(Vector3.Back * 3, Upward, 1), IsMasked: true));

    [Picture("shadows")]
    private static Texture Shadows()
    {
        using var game = PlayedGame.InOwnScene(scene =>
        {
            Room(scene);
            Slab(scene, "shelf", new Vector3(-2, 4.3f, -2), new Vector3(4, 0.4f, 3), Paint.Upward(0xE0A862, 0xFFE3A0));
            scene.AddChild("shadows").Add(SceneEffects.Shadows());
        });
        foreach (var feet in new Vector3[] { new(0, 0, 5), new(3, 2.2f, 3), new(-0.7f, 4.5f, -1.6f) })
            ShadowManager.DoShadowFor(Dummy(Stage.Add("plant"), feet).AddChild("body", new Vector3(0, 1.6f, 0)), new Vector3(2, 1.6f, 2));
        game.Step();
        return Studio.Screenshot();
    }

    [Picture("bending-materials")]
    private static Texture BendingMaterials()
    {
        using var game = PlayedGame.InOwnScene();
        var set = Stage.Add("set");
        var pipe = SceneEffects.Materials().pipeDeformMaterial.Copy();
        var potted = PlantMaterials.Potted.Copy().With("_VerticalSwaying", 0.2f).With("_VerticalSwayingSpeed", 3);
        var coil = Shape.Tube(Spline.Helix(0.3f, 7, 2), 0.5f);
        var sapling = Shape.Stem(7, radius: 0.3f) + Shape.Leaf(2, 0.8f).Turn(z: 70).Move(0, 4, 0).Mirrored();
        set.AddModel("effects pipe", model => model.Add(coil, Paint.Hex(0xE8A94E).Glossy()), new(3.5f, 0, 0), pipe);
        set.AddModel("effects stem", model => model.Add(sapling, Swatch.Stem), material: potted);
        game.Stepped += () => pipe.Set("_BulgePosition", new Vector4(3.5f, 1 + Clock.Now * 2, 0, 1.3f));
        var shot = new Shot(300, 360) { Frame = new Bounds(new Vector3(1.5f, 3.5f, 0), new Vector3(7, 8, 2)) };
        return Studio.FilmStrip(game, 5, 0.6f, () => Studio.Portrait(set, shot));
    }

    private static StrengthBasedParticleSystem Feed(StrengthBasedParticleSystem effect)
    {
        effect.SetColors(Food);
        return effect;
    }

    private static Texture Strips(params Demo[] demos) => Sheet.Of(demos.SelectMany(Film), columns: 5);

    private static List<(string, Texture)> Film(Demo demo)
    {
        using var game = PlayedGame.InOwnScene();
        var set = Stage.Add("set");
        if (!demo.IsMasked)
            Room(set);
        Dummy(set, Vector3.Zero);

        var effect = demo.Effect(ParticleHub.Template.Spawn<ParticleSystemHub>());
        effect.transform.SetParent(set);
        demo.Start?.Invoke(effect);
        game.Stepped += () => demo.Flow?.Invoke(effect, Clock.Now);

        var shot = new Shot(330, 300, Tilt: 14)
        {
            Frame = new Bounds(new Vector3(0, 2.6f, 0), new Vector3(demo.IsMasked ? 13 : 8, 6, 1)),
            Background = Color.White,
        };
        List<(string, Texture)> pictures = [];
        for (var i = 1; i <= 5; i++)
        {
            game.Wait(demo.SecondsApart);
            pictures.Add(($"{demo.Name} {Clock.Now:0.00} s", Studio.Portrait(set, shot)));
        }

        return pictures;
    }

    private static void Room(Node scene)
    {
        Slab(scene, "floor", new Vector3(0, -0.5f, 10), new Vector3(40, 1, 30), 0xC99560);
        Slab(scene, "wall", new Vector3(0, 15, -4), new Vector3(40, 32, 1), Paint.Upward(0x8FD0C0, 0xC4E8D4));
        var eye = scene.AddChild("camera", new Vector3(0, 10, 22));
        eye.LookAt(new Vector3(0, 3, 0));
        eye.Add(new Camera { IsMain = true, FieldOfView = 40 });
    }

    private static void Slab(Node scene, string name, Vector3 middle, Vector3 size, Paint paint)
    {
        var slab = scene.AddModel($"effects {name}", model => model.Add(Shape.Box(size.X, size.Y, size.Z), paint), middle);
        slab.Layer = Layer.Named("Floor");
        slab.Add(new BoxCollider { Size = size });
    }

    private static Node Dummy(Node scene, Vector3 feet) => scene.AddModel("effects dummy", model => model
        .Add(Shape.Ellipsoid(1.1f, 1.2f, 1).Move(0, 1.9f, 0), Paint.Upward(0x8CC152, 0xDDF09A))
        .Add(Shape.Rod(new Vector3(0.45f, 0.1f, 0), new Vector3(0.35f, 1, 0), 0.14f).Mirrored(), 0xC99B66), feet);

    /// <summary>How to show an effect: what starts it, or what keeps it going in every frame, given the time.</summary>
    private sealed record Demo(
        string Name,
        float SecondsApart,
        Func<ParticleSystemHub, StrengthBasedParticleSystem> Effect,
        Action<StrengthBasedParticleSystem>? Start = null,
        Action<StrengthBasedParticleSystem, float>? Flow = null,
        bool IsMasked = false);
}
