namespace Sprig.Game;

/// <summary>A place on a bone that holds one accessory of its type. Its owner ticks it.</summary>
public class AttachmentPoint : Component
{
    /// <summary>Null on a potted plant.</summary>
    public CharacterPlant? character;
    public PlantTypeID plantTypeID;
    public AttachmentPointType type;

    /// <summary>Whether the point takes the plant's own accessory when nothing inherited has filled it.</summary>
    public bool prefilled;

    /// <summary>Whether the point is kept for a flower picked up in the lab.</summary>
    public bool hasPickedAttachedAccessory;
    public AccessoryID accessoryID;

    protected Accessory? _accessory;
    private bool _isNonUniformNonAlignedTransform;

    public bool HasAccessory() => _accessory.IsAlive() || hasPickedAttachedAccessory;

    public T? GetAccessory<T>() where T : Accessory => _accessory.OrNull() as T;

    public bool InterestedIn(AccessoryID id) =>
        accessoryID == AccessoryID.None && !HasAccessory() && id != AccessoryID.None
        && GameManager.Instance.accessoryHub.IDToBlueprint((int)id)?.attachmentPointType == type;

    public Accessory Attach(AccessoryID id)
    {
        AccessoryManager manager = AccessoryManager.Instance ?? throw new InvalidOperationException("The scene has no accessory manager.");
        accessoryID = id;
        if (_isNonUniformNonAlignedTransform)
            CancelPivotScale();

        Accessory accessory = _accessory = manager.Instantiate(id, plantTypeID);
        accessory.Node.SetParent(Node);
        accessory.Node.ResetToPivot();
        if (character != null)
            manager.OverrideTransform(accessory, plantTypeID);
        accessory.AttachTo(this);
        OnAttach(accessory);
        return accessory;
    }

    /// <summary>Holds a picked-up accessory, or with null only reserves the point for one.</summary>
    public void AttachPickedAccessory(Accessory? accessory, out Accessory? oldAccessory)
    {
        oldAccessory = hasPickedAttachedAccessory ? _accessory.OrNull() : null;
        _accessory = accessory;
        hasPickedAttachedAccessory = true;
        accessory?.AttachTo(this);
    }

    /// <summary>Puts a slanted point under an upright pivot, so that a joint stretched by genes does not shear its accessory.</summary>
    public void FixNonUniformNonAlignedScaling()
    {
        if (!prefilled || !Node.LocalEuler.IsNonAlignedRotation())
            return;

        var pivot = new Node("nonAlignedTransformPivot") { Position = Node.Position };
        pivot.SetParent(Node.Parent);
        pivot.LocalRotation = Quaternion.Identity;
        Node.SetParent(pivot);
        _isNonUniformNonAlignedTransform = true;
    }

    public virtual void Tick()
    {
    }

    public virtual void LateTick()
    {
    }

    protected override void OnCreated()
    {
        accessoryID = AccessoryID.None;
        Setup();
    }

    protected virtual void Setup()
    {
    }

    protected virtual void OnAttach(Accessory accessory)
    {
    }

    private void CancelPivotScale()
    {
        if (Node.Parent is not { } pivot)
            return;

        Vector3 scale = pivot.VectorToLocal(Node.LocalScale);
        if (scale is { X: < 0, Y: > 0, Z: > 0 })
            scale.X = -scale.X;
        Node.LocalScale = scale;
    }
}
