/*
 * Draws sheets of eyes and mouths worn by a ball-shaped head, plus one of spare accessories shown
 * alone. Head builds a new head for each face cell, Wear fixes the accessories to its surface, and
 * still clips sampled at time 0 give them their pose. StatesOf then poses the eyes or the mouth
 * again from an animation graph before the portrait is taken.
 */
namespace Sprig.Tools;

/// <summary>The eyes and mouths, on a plain round head.</summary>
internal static class FacePictures
{
    /// <summary>
    /// Sizes the ball and also places the accessories on it in Wear, so a change here moves both
    /// together.
    /// </summary>
    private const float HEAD_RADIUS = 1.15f;

    private static readonly Shot CloseUp = new(250, 230, Tilt: 4) { Frame = new Bounds(Vector3.Zero, new Vector3(2.1f)), Margin = 0 };

    [Picture("face-styles")]
    private static Texture Styles() => Sheet.Of(
        Eyes.Styles.Select((eye, i) =>
        {
            // Mouths wrap round when there are more eyes than mouths: with 6 mouths, the eye at
            // index 7 gets the mouth at index 1. The first round grins and later rounds are
            // content, so a repeated mouth shows its other pose.
            MouthStyle mouth = Mouths.Styles[i % Mouths.Styles.Count];
            bool open = i < Mouths.Styles.Count;
            Node head = Head(eye, mouth, open ? EyePose.Glad : EyePose.Calm, open ? MouthPose.Grin : MouthPose.Content);
            return ($"{eye.Id}, {mouth.Id}", Studio.Portrait(head, CloseUp));
        }).Append(("From the side",
            Studio.Portrait(Head(Eyes.Styles[1], Mouths.Styles[0], EyePose.Open, MouthPose.Grin), CloseUp with { Turn = 55 }))),
        columns: 6);

    [Picture("spare-accessories")]
    private static Texture Spares() => Sheet.Of(SpareAccessories.Blueprints().Select(spare =>
    {
        Node node = spare.basePrefab.Build();
        node.Euler = new Vector3(-90, 0, 0);
        return (spare.name, Studio.Portrait(node, new Shot(250, 250)));
    }));

    [Picture("face-personalities")]
    private static Texture Personalities() => Sheet.Of(
        Enumerable.Range(0, 5).Select(i =>
        {
            // The same index picks the eye pose, the mouth pose and the label, so both
            // Personalities lists must follow the order of PersonalityType and hold at least five
            // entries.
            Node head = Head(Eyes.Styles[0], Mouths.Styles[0], EyePose.Personalities[i], MouthPose.Personalities[i]);
            return (((PersonalityType)i).ToString(), Studio.Portrait(head, CloseUp with { Width = 320, Height = 320 }));
        }),
        columns: 5);

    [Picture("face-states")]
    private static Texture States() => Sheet.Of([.. StatesOf<EyeAccessory>(EyeAnimationGraph.Graph),
        .. StatesOf<MouthAccessory>(MouthAnimationGraph.Graph)], columns: 8);

    /// <summary>Each state a little before halfway, which is about its height.</summary>
    private static IEnumerable<(string, Texture)> StatesOf<T>(StateGraph graph) where T : AnimatedAccessory
    {
        foreach (GraphState state in graph.States)
        {
            // A new head for each state, so no pose is carried over from the one before. The parts
            // that are not of type T keep the still pose given here.
            Node head = Head(Eyes.Styles[0], Mouths.Styles[0], EyePose.Open, MouthPose.Content);
            foreach (T part in head.AllInChildren<T>())
            {
                part.SetPersonality(PersonalityType.Neutral);
                Clip clip = state.Motion.LeadIn(part.animator);
                clip.Sample(part.Node, clip.Length * 0.38f);
            }

            yield return (state.Name, Studio.Portrait(head, CloseUp with { Width = 190, Height = 170 }));
        }
    }

    private static Node Head(EyeStyle eye, MouthStyle mouth, EyePose look, MouthPose shape)
    {
        var head = new Node("Head");
        head.AddModel("Plain head", model => model.Add(Shape.Ball(HEAD_RADIUS).Detail(1.5f), Swatch.Face), material: Materials.Plant());
        Node left = Wear(head, Eyes.Blueprint(eye), new Vector2(0.38f, 0.25f), size: 0.7f);
        Node right = Wear(head, Eyes.Blueprint(eye), new Vector2(-0.38f, 0.25f), size: 0.7f);
        EyeAnimationGraph.Still("Look", look).Sample(left, 0);
        EyeAnimationGraph.Still("Look", look).Sample(right, 0);
        MouthAnimationGraph.Still("Shape", shape).Sample(Wear(head, Mouths.Blueprint(mouth), new Vector2(0, -0.34f), size: 0.72f), 0);
        return head;
    }

    private static Node Wear(Node head, AccessoryBlueprint accessory, Vector2 place, float size)
    {
        // Lifts the flat place onto the sphere: for (0.38, 0.25), z is the root of 1.3225 -
        // 0.2069, about 1.06. A place further than HEAD_RADIUS from the centre would give NaN.
        Node point = head.AddChild("Point", place.WithZ(MathF.Sqrt(HEAD_RADIUS * HEAD_RADIUS - place.LengthSquared())));
        point.Add(new AttachmentPoint { type = accessory.attachmentPointType });
        // The head's centre is the origin, so the position is also the outward direction, and the
        // accessory faces straight away from the surface.
        point.LocalRotation = Rotations.Look(point.LocalPosition, Vector3.UnitY);
        point.LocalScale = new Vector3(size);
        return accessory.basePrefab.Spawn(point);
    }
}
