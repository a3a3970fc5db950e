namespace Sprig.Data;

/// <summary>What a kind passes on to a cross-breed, each from -1 to 1. Make them describe the kind: a giant has a large Size.</summary>
internal readonly record struct Genes(
    float Size = 0.3f, float Body = 0.3f, float Head = 0.4f, float Eyes = 0.4f, float Mouth = 0.4f,
    float Crooked = 0.3f, float Branchy = 0.4f, float Blobby = 0.4f, float Speed = 0.1f)
{
    public BreedAttributesContainer ToAttributes() => new()
    {
        size = Size, bodySize = Body, headSize = Head, eyeSize = Eyes, mouthSize = Mouth,
        crookedness = Crooked, branchiness = Branchy, blobbiness = Blobby, walkingSpeed = Speed, animationSpeed = Speed,
    };
}
