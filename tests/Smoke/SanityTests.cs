namespace QuietLantern.Smoke; public class SanityTests { [Fact] public void Builds() => Assert.True(true); }
