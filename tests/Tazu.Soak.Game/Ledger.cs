namespace Tazu.Soak.Game;

/// <summary>A save record of a megabyte, every byte of which follows from the number of its save.</summary>
public abstract class Ledger : IBaseData
{
    public int number;
    public string pages = "";

    public bool IsWholly(int save) => number == save && pages == PagesOf(save);

    public override string GetSaveKey() => GetType().Name;

    public override void OnCreate() => pages = PagesOf(number);

    public override void OnSerialize() => pages = PagesOf(++number);

    private static string PagesOf(int save) => string.Concat(Enumerable.Repeat($"{save:D7} ", 1 << 17));
}

public sealed class FirstLedger : Ledger;

public sealed class SecondLedger : Ledger;
