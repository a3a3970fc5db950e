/*
 * Fills a label with a plant kind's names and care icons, and slides it between its authored
 * height and a raised one. PopulateWithPlantBlueprint and Empty change only the contents, while
 * AnimateIn and AnimateOut start a slide that Tick then moves on frame by frame until its time is
 * up. Setup must come before either slide, because both ends are reckoned from the height it
 * stores.
 */
using Vimo.Locale;

namespace Sprig.Game;

/// <summary>The label that slides up under the chart, with the chosen kind's names and what it likes.</summary>
public sealed class ChartInfoBox : UpdateManagedBehaviour, ISetuppable, ITickable
{
    private const string UNKNOWN_NAME = "???";
    private const string MISSING_NAME = "No name";
    private const float FIRST_ICON_X = -3.05f;

    /// <summary>The gap after each icon. They overlap, since an icon has a clear margin.</summary>
    private static readonly float[] IconGaps = [-0.2f, -0.1f, -0.1f];

    public required TextBox latinTextBox;
    public required TextBox localizedTextBox;
    public required ChartCareIcon[] careIcons;
    public required AnimateInOutStateInfo animationInStateInfo;
    public required AnimateInOutStateInfo animationOutStateInfo;

    /// <summary>How far the box rises from where it is authored, out of sight.</summary>
    public float offsetY;

    private float _originalY;

    /// <summary>Changes only when a slide starts or ends.</summary>
    public bool IsShowing { get; private set; }

    public void Setup() => _originalY = Node.LocalPosition.Y;

    public void AnimateIn()
    {
        if (animationInStateInfo.isAnimating)
            return;

        IsShowing = false;
        StartSlide(animationInStateInfo, _originalY, _originalY + offsetY);
    }

    public void AnimateOut()
    {
        if (animationOutStateInfo.isAnimating)
            return;

        IsShowing = true;
        StartSlide(animationOutStateInfo, _originalY + offsetY, _originalY);
    }

    public void Tick()
    {
        if (animationInStateInfo.isAnimating)
        {
            AnimateStateInfo(animationInStateInfo);
            // Turns true in the tick that ends the slide up; the slide down mirrors this, staying
            // true until its last tick.
            IsShowing |= !animationInStateInfo.isAnimating;
        }
        else if (animationOutStateInfo.isAnimating)
        {
            AnimateStateInfo(animationOutStateInfo);
            IsShowing &= animationOutStateInfo.isAnimating;
        }
    }

    /// <summary>
    /// With crossBreed set only the names are hidden; the icons still follow the blueprint.
    /// </summary>
    public void PopulateWithPlantBlueprint(PlantBlueprint plantBlueprint, bool crossBreed)
    {
        var (latin, local) = crossBreed ? (UNKNOWN_NAME, UNKNOWN_NAME) : NamesOf(plantBlueprint);
        SetTextInTextBox(latin, latinTextBox);
        SetTextInTextBox(local, localizedTextBox);
        LayOutIcons(plantBlueprint);
    }

    /// <summary>Shows a text as large as its line allows.</summary>
    public static void SetTextInTextBox(string text, TextBox textBox)
    {
        TextRenderer line = textBox.textMesh;
        line.Size = textBox.maxFontSize;
        line.Text = text;
        // The width is measured at maxFontSize, so that size and the text must be set first. With
        // the default sizes, a text 4 wide is halved to 0.3 * 0.5 = 0.15, one 8 wide would get
        // 0.075 and is held at 0.1, and a narrow one stays at 0.3.
        line.Size = MathF.Max(MathF.Min(1, textBox.size / line.Bounds.Size.X) * textBox.maxFontSize, textBox.minFontSize);
    }

    public void Empty()
    {
        latinTextBox.textMesh.Text = localizedTextBox.textMesh.Text = "";
        foreach (var icon in careIcons)
            icon.Node.Active = false;
    }

    private static (string Latin, string Local) NamesOf(PlantBlueprint kind) => kind.isSpecialCrossBreed
        ? (kind.plantName, "")
        : (Locale.GetLocalizedString(kind.plantName, MISSING_NAME, "latin"), Locale.GetLocalizedString(kind.plantName, MISSING_NAME));

    private void LayOutIcons(PlantBlueprint kind)
    {
        float x = FIRST_ICON_X;
        foreach (var (index, icon) in careIcons.Index())
        {
            icon.Node.Active = icon.AppliesTo(kind);
            if (!icon.Node.Active)
                continue;

            float width = icon.bounds.Size.X;
            // x is the left edge of the next shown icon, so half the width is added to place it.
            // With icons 1 wide, the first goes to -3.05 + 0.5 = -2.55 and the next begins at
            // -3.05 + 1 - 0.2 = -2.25. Hidden icons take no room, and the gap goes by place in the
            // array, with places past the third using the first gap.
            icon.Node.LocalPosition = icon.Node.LocalPosition.WithX(x + width / 2);
            x += width + IconGaps[index < IconGaps.Length ? index : 0];
        }
    }

    private void StartSlide(AnimateInOutStateInfo info, float from, float to)
    {
        (info.start, info.target) = (from, to);
        info.animationStartTime = Clock.Now;
        info.isAnimating = true;
        Node.LocalPosition = Node.LocalPosition.WithY(from);
    }

    private void AnimateStateInfo(AnimateInOutStateInfo info)
    {
        float progress = AnimationCurveManager.CurrentProgressFromStartAndDuration(info.animationStartTime, info.duration);
        // Unclamped, so a curve value above 1 carries the box past its target: from 0 to 2, a
        // value of 1.1 gives 2.2.
        Node.LocalPosition = Node.LocalPosition.WithY(Maths.LerpUnclamped(info.start, info.target, info.curve.Evaluate(progress)));
        info.isAnimating = progress < 1;
    }

    /// <summary>One line of text.</summary>
    public sealed class TextBox
    {
        public required TextRenderer textMesh;
        public float maxFontSize = 0.3f;
        public float minFontSize = 0.1f;

        /// <summary>The widest that the text may be, in world units.</summary>
        public float size = 2;
    }

    /// <summary>One slide, up or down.</summary>
    public sealed class AnimateInOutStateInfo
    {
        public required float duration;
        public required Curve curve;
        public float animationStartTime;
        public float start;
        public float target;
        public bool isAnimating;
    }
}
