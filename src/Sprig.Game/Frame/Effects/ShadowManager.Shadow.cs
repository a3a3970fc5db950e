namespace Sprig.Game;

public sealed partial class ShadowManager
{
    /// <summary>A column that hangs below its target and darkens the floor that it meets.</summary>
    public sealed class Shadow
    {
        /// <summary>A floor this far below the column's foot has lost the shadow, which fades on the way instead of blinking out.</summary>
        private const float FADE_DISTANCE = 5;

        private const float GONE_AT_DISTANCE = 2;

        private static readonly LayerMask Floor = LayerMask.Of("Floor");
        private static readonly ShaderId GroundId = "_Ground";
        private static readonly ShaderId StrengthId = "_Strength";

        public readonly Node shadow;
        public Node? target;
        public Vector3 shadowOffset;

        private readonly Mesh _mesh;
        private readonly Material _material;
        private bool _isFreeing;
        private Vector3 _lastActivePosition;

        internal Shadow(ShadowManager manager)
        {
            shadow = manager.shadowPrefab.Spawn(manager.Node);
            _mesh = shadow.Get<MeshRenderer>().Mesh ?? throw new InvalidOperationException("The shadow template has no mesh");
            _material = manager.shadowMaterial.Copy();
            shadow.Active = false;
        }

        /// <summary>Lets the shadow shrink away as its target leaves the spot.</summary>
        public void Free()
        {
            _lastActivePosition = shadow.Position;
            _isFreeing = true;
        }

        /// <summary>Hides the shadow and forgets its target.</summary>
        public void Destroy()
        {
            shadow.Active = false;
            target = null;
        }

        internal void Setup(Node go, Vector3 bounds)
        {
            shadow.Active = true;
            target = go;
            _isFreeing = false;

            var meshSize = _mesh.Bounds.Size;
            var heightScale = bounds.Y / (meshSize.Y * 0.5f);
            shadowOffset = new Vector3(0, -heightScale, 0);
            shadow.LocalScale = new Vector3(bounds.X / meshSize.X, heightScale, bounds.Z / meshSize.Z);
            shadow.Position = go.Position;
        }

        /// <summary>Keeps up with the target. Returns false, hidden, once the target is gone.</summary>
        internal bool Follow()
        {
            if (!target.IsAlive())
            {
                Destroy();
                return false;
            }

            shadow.Position = target.Position;
            if (_isFreeing)
            {
                var strayed = Vector3.Distance(target.Position, _lastActivePosition);
                shadow.LocalScale = Maths.Lerp(shadow.LocalScale, Vector3.Zero, strayed / GONE_AT_DISTANCE);
            }

            return true;
        }

        internal void Draw(DrawList list)
        {
            if (!target.IsAlive() || !target.ActiveInTree || shadow.LocalScale.X < 0.01f)
                return;

            var matrix = shadow.WorldMatrix;
            matrix.M42 += shadowOffset.Y;
            if (!FindGround(matrix.Translation))
                return;

            list.DrawMesh(_mesh, matrix, _material, pass: 0);
            list.DrawMesh(_mesh, matrix, _material, pass: 1);
        }

        /// <summary>Tells the material where the floor is, which it needs to give the blob a soft edge.</summary>
        private bool FindGround(Vector3 middle)
        {
            var halfHeight = _mesh.Bounds.Extents.Y * shadow.LocalScale.Y;
            var reach = halfHeight * 2 + FADE_DISTANCE;
            if (!Physics.Raycast(new Ray(middle + Vector3.Up * halfHeight, Vector3.Down), out var hit, reach, Floor))
                return false;

            _material.Set(GroundId, hit.Point.Y);
            _material.Set(StrengthId, 1 - Maths.SmoothStep(halfHeight, reach, hit.Distance));
            return true;
        }
    }
}
