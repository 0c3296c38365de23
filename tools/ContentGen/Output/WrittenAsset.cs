/*
 * Carries one finished file's facts from ContentWriter into README and totals.
 */
namespace CaseCraft.ContentGen.Output;

internal sealed record WrittenAsset(string RelativePath, string Size, string Description, long Bytes);
