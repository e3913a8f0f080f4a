namespace Engine.Content;

/// <summary>
/// A component or configuration asset that checks its own data once its file has set every field, so that
/// faults only the whole of its data shows (a transition to a state that does not exist) are reported with
/// the file and the place, like any field error.
/// </summary>
public interface IContentValidated
{
    void Validate(ContentValidation validation);
}
