namespace Duskrider.Platform.Media;

/// <summary>One named bool of an animator, as content sets it.</summary>
public sealed record class AnimatorParameter
{
    public AnimatorParameter()
    {
    }

    public AnimatorParameter(string name, bool value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; set; } = "";

    public bool Value { get; set; }
}
