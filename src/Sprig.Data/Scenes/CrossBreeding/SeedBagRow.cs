/*
 * Hangs the row of seed bags on an elastic rope and connects it to the partner bottle. AddTo makes
 * the rope first, since both the rope's mesh and the selector refer to it, then gives the selector
 * the two templates, the chute colliders, the receiver in the bottle's mouth and the tap
 * animation. The rope is drawn as one skinned tube, and its bones, skin weights and bind poses
 * must agree on one order: bone i rests at x = -i * SPAN.
 */
using static Sprig.Data.BreederLayout;

namespace Sprig.Data;

/// <summary>The washing line of seed bags.</summary>
internal static class SeedBagRow
{
    /// <summary>One for each bag and each end, and one for the tail.</summary>
    private const int BONES = CrossBreedSelector.BOXES_COUNT + 3;

    private const float SPAN = CrossBreedSelector.BOX_DISTANCE;

    public static CrossBreedSelector AddTo(Node scene, Node partnerBottle)
    {
        Node selector = scene.AddChild("Seed bags", Vector3.Up * ROPE);
        // The drag curves give less than they are fed: 4 sideways becomes 1.3. The sideways curve
        // starts at 0, but the vertical one takes both signs and is uneven, with -4 giving -1.4
        // and 4 giving 1.
        var rope = selector.Add(new CrossBreedSelectorRope
        {
            stiffness = 10,
            elasticity = 2,
            releaseToTarget = 300,
            releaseDamp = 0.8f,
            releaseRopDeceleration = 26,
            introductionCurve = Curve.Smooth((0, 0), (0.45f, 0.55f), (0.85f, 0.95f), (1.2f, 1)),
            onTouchCurve = Curve.Smooth((0, 0), (0.1f, 0.3f), (0.25f, 0.1f)),
            horizontalDragMoveDampenCurve = Curve.Smooth((0, 0), (0.5f, 0.42f), (1.2f, 0.74f), (4, 1.3f)),
            verticalDragMoveDampenCurve = Curve.Smooth((-4, -1.4f), (-1.5f, -0.87f), (-0.6f, -0.45f), (0, 0), (1, 0.55f), (4, 1)),
        });
        AddRopeMesh(selector, rope);

        // The bottle must already be built, with a clip player on its glass, because the tap plays
        // there.
        Node glass = partnerBottle.Descendant(BottleArt.GLASS);
        return selector.Add(new CrossBreedSelector
        {
            selectorBoxPrefab = SeedBagArt.Template,
            seedPrefab = SeedBagArt.Seed,
            selectorBoxParent = selector.AddChild("Row", Vector3.UnitX * 5.4f),
            rope = rope,
            railColliders = SeedRails.AddColliders(scene),
            seedBottleReceiver = AddReceiver(partnerBottle),
            bottleTapAnimation = glass.Add(new OnCollisionPlayAnimation
            {
                targetAnimation = glass.Get<ClipPlayer>(), onCollisionAnimation = BottleArt.Tap.Name,
            }),
            plantPoses = scene.AddChild("Stickers").Add(Portraits.Stickers()),
        });
    }

    private static CrossBreedSeedReceiver AddReceiver(Node bottle)
    {
        // The trigger box reaches from 0.1 below the mouth to 1.5 above it, so a seed is noticed
        // as it drops in and isn't blocked.
        Node mouth = bottle.AddChild("Mouth", Vector3.Up * BottleArt.MOUTH);
        return mouth.Add(new CrossBreedSeedReceiver
        {
            targetPositionForSeed = mouth,
            receiverCollider = mouth.Add(new BoxCollider { Size = new Vector3(2.6f, 1.6f, 4), Center = Vector3.Up * 0.7f, IsTrigger = true }),
        });
    }

    private static void AddRopeMesh(Node selector, CrossBreedSelectorRope rope)
    {
        Node skeleton = selector.AddChild("Rope bones");
        skeleton.Add(new CrossBreedSelectorRopeMesh { rope = rope, rootTrans = skeleton });
        selector.AddChild("Rope").Add(new SkinnedRenderer
        {
            Mesh = Cached.Get("Bag rope", Rope),
            Bones = [.. Enumerable.Range(0, BONES).Select(i => skeleton.AddChild($"Knot {i}"))],
            SharedMaterial = Materials.Lit(),
        });
    }

    private static Mesh Rope()
    {
        var line = Spline.Through(Vector3.Zero, Vector3.UnitX * -SPAN * (BONES - 1));
        var skin = new Skin(point =>
        {
            float place = Maths.Clamp(-point.X / SPAN, 0, BONES - 1);
            // The cap keeps before + 1 a real bone at the tail. A point 2.25 spans along is shared
            // by bones 2 and 3 with 0.25 as the blend; the very end has place BONES - 1 and so
            // blends fully to the last bone.
            int before = Math.Min((int)place, BONES - 2);
            return BoneWeights.Between(before, before + 1, place - before);
        });
        Mesh mesh = new Model { Occlusion = 0 }
            .Add(Shape.Tube(line, _ => 0.13f, open: true).Segments(6, BONES - 1), Paint.Hex(0xFFF3D6).Glowing(0.4f), skin)
            .ToMesh("Bag rope");
        // A bind pose undoes its bone's rest position, hence +i * SPAN for a bone that rests at -i
        // * SPAN.
        mesh.BindPoses = [.. Enumerable.Range(0, BONES).Select(i => Matrix4x4.CreateTranslation(i * SPAN, 0, 0))];
        return mesh;
    }
}
