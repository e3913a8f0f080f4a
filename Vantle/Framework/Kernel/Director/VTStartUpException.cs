namespace Vantle;

/// <summary>Stops the director's start-up: the engine configuration or the launch class is missing.</summary>
public sealed class VTStartUpException : InvalidOperationException
{
    public VTStartUpException()
    {
    }

    public VTStartUpException(string message)
        : base(message)
    {
    }

    public VTStartUpException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
