namespace Game.Mechanics;

/// <summary>
/// Keeps the health of the heroine (100) and of her opponent (300) in a fight, drains their bars and shows the
/// damage, and tells its object's state machine "S_TeskDie" or "S_ZHDie" as soon as one of them has none left;
/// the bars drain on afterwards.
/// </summary>
public sealed class Level21Ctrl : MotionComponent
{
    public const string TeskDieState = "S_TeskDie";
    public const string ZhDieState = "S_ZHDie";
    public const int TeskFullHp = 100;

    public HpBarEffect? teskHpBar;
    public HpBarEffect? zhHpBar;
    public WindBloodEffect? teskWindBlood;
    public WindBloodEffect? zhWindBlood;

    private int mTeskHp = TeskFullHp;
    private int mZhHp = 300;

    public int TeskHp => mTeskHp;

    public int ZhHp => mZhHp;

    public void TeskReduceHp(int _hp)
    {
        mTeskHp -= _hp;
        teskHpBar?.RunFunc(_hp);
        teskWindBlood?.RunFunc(_hp);
        if (mTeskHp <= 0)
        {
            ExecuteFsmFunc(TeskDieState);
        }
    }

    public void ZhReduceHp(int _hp)
    {
        mZhHp -= _hp;
        zhHpBar?.RunFunc(_hp);
        zhWindBlood?.RunFunc(_hp);
        if (mZhHp <= 0)
        {
            ExecuteFsmFunc(ZhDieState);
        }
    }

    /// <summary>Heals the heroine up to full; her bar is left as it is.</summary>
    public void TeskAddHp(int _count) => mTeskHp = Math.Min(mTeskHp + _count, TeskFullHp);

    public void ExecuteFsmFunc(string _fsmName) => ReportState(_fsmName);
}
