namespace QuietLantern.Game.Data;

/// <summary>One weighted targeting rule of a soldier type.</summary>
public sealed class PriorityAttack
{
    public TypePriorityAttack typePriorityAttack;
    public float probability;

    public PriorityAttack(TypePriorityAttack typePriorityAttack, float probability)
    {
        this.typePriorityAttack = typePriorityAttack;
        this.probability = probability;
    }
}
