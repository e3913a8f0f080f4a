namespace Engine.Content.Binding;

/// <summary>The argument of a method called by name, passed without boxing so a repeated call makes no garbage.</summary>
public readonly struct MethodArgument
{
    public MethodArgument(int value) => (Kind, WholeNumber) = (MethodArgumentKind.WholeNumber, value);

    public MethodArgument(float value) => (Kind, RealNumber) = (MethodArgumentKind.RealNumber, value);

    public MethodArgument(bool value) => (Kind, Flag) = (MethodArgumentKind.Flag, value);

    public MethodArgument(string? value) => (Kind, Text) = (MethodArgumentKind.Text, value);

    public static MethodArgument None => default;

    public MethodArgumentKind Kind { get; }

    public int WholeNumber { get; }

    public float RealNumber { get; }

    public bool Flag { get; }

    public string? Text { get; }
}
