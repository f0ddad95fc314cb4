/*
 * Holds one hero skill; DataSkill lists a hero's four, so a skill's number comes from its place
 * there, not from a field here.
 */
namespace QuietLantern.Game.Data;

/// <summary>One hero skill: name, description format, cooldown, durations and parameter texts per skill level.</summary>
public sealed class Skill
{
    public string name;
    public string content;
    public float countDown;
    /// <summary>
    /// Like value, this holds entries per skill level; neither array's length is checked here, so
    /// an index must fit the array it reads.
    /// </summary>
    public float[] existTime;
    public float probabilityActive;
    public string[] value;
    public float aoeRadius;
    public int amountParse;

    public Skill(string name, string content, float countDown, float[] existTime, float probabilityActive, string[] value, float aoeRadius, int amountParse)
    {
        this.name = name;
        this.content = content;
        this.countDown = countDown;
        this.existTime = existTime;
        this.probabilityActive = probabilityActive;
        this.value = value;
        this.aoeRadius = aoeRadius;
        this.amountParse = amountParse;
    }
}
