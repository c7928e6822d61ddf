global using RaylibMaterial = Raylib_cs.Material;
global using RaylibMesh = Raylib_cs.Mesh;
