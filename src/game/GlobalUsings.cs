// The game is one web of classes, so every file sees all of its namespaces.
global using Bird.Entity;
global using Bird.Entity.Bird;
global using Bird.Enum;
global using Bird.State;
global using Bullet.Entity;
global using Bullet.Entity.Bird;
global using Bullet.Entity.Prop;
global using Bullet.Enum;
global using Bullet.Manager;
global using Skill.Entity.Bird;
global using Slingshot.Entity;
