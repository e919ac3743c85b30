/*
 * Results of SaveFailure.Classify; SaveHealth logs one warning per kind.
 */
namespace Splashdown.Engine.Storage;

public enum SaveFailureKind
{
    ReadOnly,
    DiskFull,
    NotAFile,
    OtherError,
}
