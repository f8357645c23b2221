/*
 * Lists the languages a device tag can resolve to; Unknown is zero, so default(Language) means no
 * match.
 */
namespace SeafoodPlant.Engine;

public enum Language
{
    Unknown = 0,
    English,
    German,
    Spanish,
    French,
    Italian,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    ChineseSimplified,
    ChineseTraditional,
    Thai,
    Dutch,
    Polish,
    Turkish,
    Arabic,
    Vietnamese,
    Indonesian,
}
