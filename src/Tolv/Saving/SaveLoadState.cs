namespace Tolv.Saving;

/// <summary>Outcome of a cloud save or load.</summary>
public enum SaveLoadState
{
    InitializetionError = 0,
    AuthenticationError = 1,
    OpenFileError = 2,
    WrittenError = 3,
    ReadError = 4,
    Success = 5,
}
