namespace Sprig.Data;

/// <summary>Builds one living plant from its kind's rig: nodes, renderers, and the parts that move them.</summary>
internal static class PlantTemplate
{
    public static void Fill(Node root, PlantKind kind)
    {
        var rig = kind.Rig;
        var nodes = new Dictionary<Joint, Node>();
        rig.Skeleton.Build(root, nodes);
        var model = nodes[rig.Skeleton];

        var plant = new CharacterPlant
        {
            colorSwappingRenderers = AddRenderers(root, rig, [.. rig.SkinJoints.Select(joint => nodes[joint])]),
            jiggleBones = [.. root.AllInChildren<JiggleBone>().Where(spring => !spring.updateManually)],
            eyesLift = rig.EyesLift,
        };
        PlantMovement.Tune(plant, kind.Family);
        plant.maxSpeed = kind.Gait.Speed;
        root.Add(new CapsuleCollider { Height = rig.Height, Radius = rig.Height / 4, Center = Vector3.UnitY * rig.Height / 2 });
        plant.rigidbody = root.Add(new RigidBody { IsKinematic = true, UsesGravity = false });
        BottleFit.AddTo(root, rig);
        root.Add(plant);

        plant.subcomponentsExecutionOrder =
        [
            AddBody(root, kind.Stance),
            kind.Stance.Crawls ? AddCrawl(root) : AddLegs(root, plant, rig.LegLetters),
            AddLookAt(root),
            .. AddStalkEyes(root),
            PlantAnimations.Animate(plant, model, kind.Family),
        ];
    }

    private static Renderer[] AddRenderers(Node root, PlantRig rig, Node[] bones)
    {
        Renderer Add(string name, Mesh mesh, Material material) =>
            root.AddChild(name).Add(new SkinnedRenderer { Mesh = mesh, Bones = bones, SharedMaterial = material });

        var flesh = Add("flesh", rig.FleshMesh, PlantMaterials.ColorSwap);
        return rig.JellyMesh is null ? [flesh] : [flesh, Add("jelly", rig.JellyMesh, PlantMaterials.AlgaBubble)];
    }

    private static CharacterBody AddBody(Node root, Stance stance) => root.Add(new CharacterBody
    {
        transform = root.Descendant("root_jnt_phys"),
        squashTransform = root.Descendant("squash"),

        // A moss that leaned ahead would drag the end that should stay put.
        bodyVelocityOffsetClamp = stance.Crawls ? Vector2.Zero : new Vector2(0.15f) * MathF.Min(stance.Length, 1),
    });

    private static CharacterLookAt AddLookAt(Node root) => root.Add(new CharacterLookAt
    {
        lookAtTransforms = [new() { transform = root.Descendant("head_jnt_phys"), lerpSpeed = 30, clampAngle = 24 }],
    });

    private static CharacterLegs AddLegs(Node root, CharacterPlant plant, string letters) =>
        root.Add(new CharacterProceduralLegs { legs = [.. letters.Select(letter => AddLeg(root, plant, letter))] });

    private static CharacterLeg AddLeg(Node root, CharacterPlant plant, char letter)
    {
        var hip = root.Descendant($"leg_{letter}_jnt_phys");
        root.Descendant($"sole_{letter}").Add(new Sole { plant = plant });
        return root.Add(new CharacterLeg
        {
            transform = hip,
            footTransform = root.Descendant($"foot_{letter}_jnt_phys"),
            legsJiggleBones =
            [
                hip.Add(new JiggleBone { updateManually = true }),
                root.Descendant($"knee_{letter}_jnt_phys").Add(new JiggleBone { updateManually = true, targetDistance = 1.2f }),
            ],
        });
    }

    private static CharacterLegs AddCrawl(Node root) => root.Add(new CharacterMoss
    {
        joints = [.. root.Descendant("moss_bubble").Children.Select(node => new CharacterMoss.Joint { transform = node })],
        eyes = Stalks(root),
    });

    private static CharacterSubcomponent[] AddStalkEyes(Node root) => Stalks(root) is not [_, ..] stalks ? [] :
    [
        root.Add(new MossEyes
        {
            basePivotTransform = root.Descendant("head_jnt_anim"),
            lookAtToTarget = 90,
            lookAtDamp = 10,
            eyes = [.. stalks.Select(stalk => new MossEyes.MossEye { pivotTransform = stalk, pupilTransform = stalk.Descendant("gaze") })],
        }),
    ];

    private static Node[] Stalks(Node root) => [.. root.Tree().Where(node => node.Name == "stalk")];
}
