global using Dudedu.Content.Hud;
global using Dudedu.Content.Stage;
global using Dudedu.Content.Theming;
global using Dudedu.Content.Windowing;
global using Quor.Graphical.UI;
global using Quor.View.Screen.Behaviour;
global using static Dudedu.Content.Hud.HudButtons;
global using static Dudedu.Content.Stage.Layers;
global using static Dudedu.Content.Windowing.WindowParts;
