namespace QuietLantern.Game; internal static class Placeholder {}
