namespace Cloudpeak.Desktop.Fonts;

/// <summary>A font file and, for a collection, the face in it.</summary>
internal sealed record FontFace(string Path, int FaceIndex)
{
    public override string ToString() => FaceIndex == 0 ? Path : $"{Path} (face {FaceIndex})";
}

/// <summary>The fonts the game draws with: a CJK face first, and a Latin face for what it lacks.</summary>
internal sealed record FontChoice(FontFace Cjk, FontFace? Latin);
