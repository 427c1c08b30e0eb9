namespace Game.Foundation.Localization;

/// <summary>The languages the game knows; the value 0 is spelled <c>unkonwn</c> and has no culture or prefix.</summary>
public enum LanguageEnum
{
#pragma warning disable IDE1006 // the names are the resource folder prefixes
    unkonwn = 0,
    zh = 1000,
    zht = 1001,
    en = 2000,
    fr = 3000,
    vi = 4000,
    jp = 5000,
    kr = 6000,
    de = 7000,
    ru = 8000,
    pt = 9000,
    es = 10000,
    it = 11000,
    nl = 12000,
    th = 13000,
    tr = 14000,
    pl = 15000,
    ar = 16000,
#pragma warning restore IDE1006
}
