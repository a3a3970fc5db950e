/*
 * Shows particle effects, shadows and bending materials in small sets built for the purpose. Most
 * entries describe their effects as Demo records and pass them to Strips, which has Film run each
 * one on a fresh PlantStage and take five portraits of it. A Demo starts its effect once, through
 * Start, or feeds it in every step, through Flow. Sprites, Shadows and BendingMaterials need other
 * sets or cameras and build them themselves.
 */
namespace Sprig.Tools;

/// <summary>The shared effects, around a lily on a corner of floor and wall.</summary>
internal static class EffectPictures
{
    /// <summary>
    /// These points are fixed in the set and not read from the plant, so they have to be moved by
    /// hand if the lily's shape changes.
    /// </summary>
    private static readonly Vector3 Mouth = new(0, 1.7f, 1.4f);
    private static readonly Vector3 Crown = new(0, 4.8f, 0);
    private static readonly Vector3 InFront = new(0, 0, 2);
    private static readonly Quaternion Level = Quaternion.Identity;
    /// <summary>
    /// Turns an effect's forward direction to point straight up.
    /// </summary>
    private static readonly Quaternion Upward = Rotations.Look(Vector3.Up);
    private static readonly Color[] Food = [Color.Hex(0xFF6FA5), Color.Hex(0xFFC93C)];

    [Picture("effect-sprites")]
    private static Texture Sprites()
    {
        var sheet = new Node("sheet");
        // The quad is 5 by 4 and the picture 800 by 640, the same proportions, so with no margin
        // the sprites fill it.
        sheet.AddMesh("sprites", Mesh.Quad(5, 4), material: SpriteSheet.Material);
        return Studio.Portrait(sheet, new Shot(800, 640, Tilt: 0) { Background = Color.Hex(0x6FAFA8), Margin = 0 });
    }

    /// <summary>
    /// The dripping is emitted anew in each step through Flow; the others are played once and left
    /// to run out.
    /// </summary>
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
            Flow: (effect, t) => effect.Play(Crown + new Vector3(4 - t * 10, 0, 0), Level, 1)),
        new Demo("fast", 0.12f, hub => hub.speedParticleSystem,
            Flow: (effect, t) => effect.Emit(new Vector3(5 - t * 9, 2, 0), Level, 1)),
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
        using var stage = new PlantStage();
        var set = Room();
        // The shelf spans x from -5.4 to -1.4 with its top at a height of 3, so the plant carried
        // to (-2, 5, 0) further on hangs above it.
        var shelf = Slab(set, "shelf", new Vector3(-3.4f, 2.8f, 0), new Vector3(4, 0.4f, 4), Paint.Upward(0xE0A862, 0xFFE3A0));
        shelf.Layer = Layer.Named("Floor");
        // The collider has the size of the drawn slab; change the two together, or shape and
        // picture no longer agree.
        shelf.Add(new BoxCollider { Size = new Vector3(4, 0.4f, 4) });
        Camera.Main!.Node.Position = new Vector3(0, 11, 22);
        Camera.Main.Node.LookAt(new Vector3(0, 4, 0));
        stage.Put(PlantTypeID.FlowerLily);

        // Makes a move, gives it 1.5 seconds and takes the picture. The calls below run from left
        // to right, so each pose starts from where the last one left the plant.
        Texture After(Action move)
        {
            move();
            stage.Game.Wait(1.5f);
            return Studio.Screenshot(0.6f);
        }

        return Sheet.Of(
            ("standing", After(() => stage.WalkTo(Vector3.Right))),
            ("lifted", After(() => stage.CarryTo(new Vector3(1, 3, 0)))),
            ("over a shelf", After(() => stage.CarryTo(new Vector3(-2, 5, 0)))),
            ("on its edge", After(() => stage.Throw(Vector3.Zero))));
    }

    [Picture("bending-materials")]
    private static Texture BendingMaterials()
    {
        using var game = PlayedGame.InOwnScene();
        var set = Stage.Add("set");
        // Copied, because the bulge is set on it in each step and would otherwise change the
        // shared material.
        var pipe = SceneEffects.Materials().pipeDeformMaterial.Copy();
        var potted = PlantMaterials.Potted.Copy().With("_VerticalSwaying", 0.2f).With("_VerticalSwayingSpeed", 3);
        var coil = Shape.Tube(Spline.Helix(0.3f, 7, 2), 0.5f);
        // Mirrored applies to the leaf alone, not to the sum: one stem with a leaf on either side.
        var sapling = Shape.Stem(7, radius: 0.3f) + Shape.Leaf(2, 0.8f).Turn(z: 70).Move(0, 4, 0).Mirrored();
        set.AddModel("effects pipe", model => model.Add(coil, Paint.Hex(0xE8A94E).Glossy()), new(3.5f, 0, 0), pipe);
        set.AddModel("effects stem", model => model.Add(sapling, Swatch.Stem), material: potted);
        // The bulge has the same x as the coil, 3.5, and climbs 2 units a second, so it stands 1.2
        // higher in each picture than in the one before.
        game.Stepped += () => pipe.Set("_BulgePosition", new Vector4(3.5f, 1 + Clock.Now * 2, 0, 1.3f));
        var shot = new Shot(300, 360) { Frame = new Bounds(new Vector3(1.5f, 3.5f, 0), new Vector3(7, 8, 2)) };
        return Studio.FilmStrip(game, 5, 0.6f, () => Studio.Portrait(set, shot));
    }

    /// <summary>
    /// Returns the effect it was given, so that the colours can be set and the effect started in
    /// one expression.
    /// </summary>
    private static StrengthBasedParticleSystem Feed(StrengthBasedParticleSystem effect)
    {
        effect.SetColors(Food);
        return effect;
    }

    /// <summary>
    /// Film takes five pictures of a demo, so with five columns each demo has its own row.
    /// </summary>
    private static Texture Strips(params Demo[] demos) => Sheet.Of(demos.SelectMany(Film), columns: 5);

    /// <summary>
    /// Collects the pictures in a list rather than yielding them, so that all are taken before the
    /// stage is disposed of. A stage for each demo keeps particles of one effect out of the next.
    /// </summary>
    private static List<(string, Texture)> Film(Demo demo)
    {
        using var stage = new PlantStage();
        var game = stage.Game;
        // A masked effect gets a bare set, without floor or wall.
        var set = demo.IsMasked ? Stage.Add("set") : Room();
        stage.Put(PlantTypeID.FlowerLily).Node.SetParent(set);
        var start = Clock.Now;

        var effect = demo.Effect(game.Find<ParticleSystemHub>());
        // The portrait is taken of the set, so the effect has to hang under it, as the lily does.
        effect.transform.SetParent(set);
        demo.Start?.Invoke(effect);
        // Flow gets the seconds since the lily was put up, not the clock's own time. The handler
        // is added before the first wait, so that it runs from the first step on; without a Flow
        // it does nothing.
        game.Stepped += () => demo.Flow?.Invoke(effect, Clock.Now - start);

        var shot = new Shot(330, 300, Tilt: 14)
        {
            Frame = new Bounds(new Vector3(0, 3, 0), new Vector3(demo.IsMasked ? 13 : 9, 8, 1)),
            Background = Color.White,
        };
        List<(string, Texture)> pictures = [];
        for (var i = 1; i <= 5; i++)
        {
            game.Wait(demo.SecondsApart);
            pictures.Add(($"{demo.Name} {Clock.Now - start:0.00} s", Studio.Portrait(set, shot)));
        }

        return pictures;
    }

    private static Node Room()
    {
        // The floor is 1 thick with its middle at -0.5, which puts its top at 0, where the plant
        // stands. The wall reaches down to -1, below the floor's top, so no gap shows between
        // them.
        var set = Stage.Add("set");
        Slab(set, "floor", new Vector3(0, -0.5f, 10), new Vector3(40, 1, 30), 0xC99560);
        Slab(set, "wall", new Vector3(0, 15, -4), new Vector3(40, 32, 1), Paint.Upward(0x8FD0C0, 0xC4E8D4));
        return set;
    }

    private static Node Slab(Node set, string name, Vector3 middle, Vector3 size, Paint paint) =>
        set.AddModel($"effects {name}", model => model.Add(Shape.Box(size.X, size.Y, size.Z), paint), middle);

    /// <summary>How to show an effect: what starts it, or what keeps it going in every frame, given the time.</summary>
    private sealed record Demo(
        string Name,
        float SecondsApart,
        Func<ParticleSystemHub, StrengthBasedParticleSystem> Effect,
        Action<StrengthBasedParticleSystem>? Start = null,
        Action<StrengthBasedParticleSystem, float>? Flow = null,
        bool IsMasked = false);
}
