namespace Carrom.Platform.Rendering;

/// <summary>A named picture. Pictures are drawn by code, so a sprite is a name the art library knows.</summary>
public class Sprite
{
    public string name { get; }

    public Sprite(string name) => this.name = name;

    public override string ToString() => name;
}
